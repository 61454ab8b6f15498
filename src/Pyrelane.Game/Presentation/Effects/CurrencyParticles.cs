using System.Numerics;
using System.Reactive.Subjects;
using Pyrelane.Art.Icons;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Loop;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Presentation.Hud;

namespace Pyrelane.Game.Presentation.Effects;

/// <summary>How one burst of reward icons swirls round its start and flies to its counter; durations in seconds.</summary>
public sealed record FloatersParticlesAnimationConfig
{
    public int MaxParticlesAmount { get; init; } = 20;
    public float RadiusFactor { get; init; } = 150;
    public float EndTargetRadius { get; init; } = 12;
    public float CircleDuration { get; init; } = 0.35f;
    public Vector2 CircleDurationRange { get; init; } = new(0, 0.2f);
    public float MoveDuration { get; init; } = 0.55f;
    public Vector2 MoveDurationRange { get; init; } = new(0, 0.35f);
    public float InsertPosition { get; init; } = 0.1f;
    public float EndDelay { get; init; } = 0.05f;
    public float BaseScale { get; init; } = 0.8f;
    public float ScaleUpEndValue { get; init; } = 1.3f;
    public float ScaleDownEndValue { get; init; } = 0.7f;
    public Ease XMoveEase { get; init; } = Ease.OutQuad;
    public Ease YMoveEase { get; init; } = Ease.OutBack;
    public Ease EndMoveEase { get; init; } = Ease.InOutCubic;
}

/// <summary>The currency bursts' look.</summary>
public sealed record CurrencyParticlesConfig(FloatersParticlesAnimationConfig DefaultAnimationConfig)
{
    public CurrencyParticlesConfig()
        : this(new FloatersParticlesAnimationConfig())
    {
    }
}

/// <summary>One burst asked for: its icon, start in the world, landing point on the canvas and number of icons.</summary>
public sealed record FloatersParticlesDto(
    FloatersParticlesAnimationConfig Config, IconName Sprite, Vector3 OriginalPosition, Vector2 TargetPosition, int Amount);

/// <summary>Carries burst requests from the features to the effect.</summary>
public interface IFloatersParticlesTriggerBus
{
    IObservable<FloatersParticlesDto> OnPlayParticle { get; }

    void PublishPlayParticle(FloatersParticlesDto dto);
}

/// <summary>A plain stream of requests, ended with the city.</summary>
public sealed class FloatersParticlesTriggerBus(IDisposer disposer) : IFloatersParticlesTriggerBus
{
    private readonly Subject<FloatersParticlesDto> _requests = new Subject<FloatersParticlesDto>().AddTo(disposer);

    public IObservable<FloatersParticlesDto> OnPlayParticle => _requests;

    public void PublishPlayParticle(FloatersParticlesDto dto) => _requests.OnNext(dto);
}

/// <summary>The burst to play now, its number of icons held to what the screen can take.</summary>
public interface IFloatersParticlesEffectModel
{
    IObservable<FloatersParticlesDto> OnPlayParticles { get; }
}

/// <summary>Caps each request and hands it on; a negative count plays nothing.</summary>
public sealed class FloatersParticlesEffectModel : IFloatersParticlesEffectModel
{
    private readonly Subject<FloatersParticlesDto> _bursts;

    public FloatersParticlesEffectModel(IFloatersParticlesTriggerBus bus, IMVPLogger logger, IDisposer disposer)
    {
        _bursts = new Subject<FloatersParticlesDto>().AddTo(disposer);
        bus.OnPlayParticle.Subscribe(dto =>
        {
            var max = dto.Config.MaxParticlesAmount;
            if (dto.Amount > max)
                logger.Warning("Tried to spawn more than {0} -> Cap to {1}", max, max);
            _bursts.OnNext(dto with { Amount = Math.Clamp(dto.Amount, 0, max) });
        }).AddTo(disposer);
    }

    public IObservable<FloatersParticlesDto> OnPlayParticles => _bursts;
}

/// <summary>What features call when they pay a reward that should be seen flying to its counter.</summary>
public interface ICurrencyParticlesEffectModel
{
    /// <summary>One icon per whole unit of <paramref name="amount"/>, up to the burst's cap, from a point of the city.</summary>
    void PlayParticles(CurrencyType currency, double amount, Vector3 origin);
}

/// <summary>Turns a reward into a burst aimed at the counter of its currency.</summary>
public sealed class CurrencyParticlesEffectModel(
    IFloatersParticlesTriggerBus bus, CurrencyParticlesConfig config, HudView hud) : ICurrencyParticlesEffectModel
{
    public void PlayParticles(CurrencyType currency, double amount, Vector3 origin)
    {
        var sprite = currency switch
        {
            CurrencyType.Cash => hud.ResourcesHudView.CashIcon,
            CurrencyType.Gems => IconName.Gem,
            _ => throw new ArgumentOutOfRangeException(nameof(currency), currency, "No icon flies for this currency"),
        };
        bus.PublishPlayParticle(new FloatersParticlesDto(
            config.DefaultAnimationConfig, sprite, origin, hud.GetFloatersParticleTargetPosition(currency), IconCount(amount)));
    }

    /// <summary>
    /// The whole units of an amount as a count of icons. Amounts past the integer range are simply very large, so
    /// they saturate and meet the same cap as any other large reward; only a negative or undefined amount gives none.
    /// </summary>
    public static int IconCount(double amount) => double.IsNaN(amount) || amount < 0
        ? 0
        : amount >= int.MaxValue ? int.MaxValue : (int)Math.Floor(amount);
}

/// <summary>
/// Plays the bursts: each icon springs from the start point projected onto the HUD, swirls, flies to its counter and
/// goes back to the pool. At the city's end the icons in flight are put away at once, their landings never reported.
/// </summary>
public sealed class FloatersParticlesEffectController(
    IFloatersParticlesEffectModel model,
    HudView hud,
    TweenRunner tweens,
    IRandomProvider random,
    EngineLoop engine,
    InterfaceRoot root,
    IDisposer disposer) : IInitializable, IDisposable
{
    private const int MaxPooled = 200;

    private readonly Stack<Icon> _pool = [];
    private readonly List<(Icon Icon, Sequence Sequence)> _inFlight = [];

    /// <summary>The icons flying now.</summary>
    public int InFlight => _inFlight.Count;

    /// <summary>How many icons have reached their counter since the city started.</summary>
    public int Landed { get; private set; }

    public void Initialize() => model.OnPlayParticles.Subscribe(Play).AddTo(disposer);

    public void Dispose()
    {
        foreach (var (icon, sequence) in _inFlight.ToArray())
        {
            sequence.Kill();
            Release(icon);
        }

        _inFlight.Clear();
    }

    private void Play(FloatersParticlesDto burst)
    {
        var origin = ToLayer(burst.OriginalPosition);
        var target = burst.TargetPosition - hud.FloatersLayer.CanvasBounds.Position;
        for (var i = 0; i < burst.Amount; i++)
        {
            var icon = Spawn(burst.Sprite);
            var sequence = CreateParticleTween(icon, burst.Config, origin, target, () => Landed++);
            var entry = (icon, sequence);
            _inFlight.Add(entry);
            sequence.OnComplete(() =>
            {
                _inFlight.Remove(entry);
                Release(icon);
            });
        }
    }

    private Vector2 ToLayer(Vector3 origin)
    {
        var layer = hud.FloatersLayer.CanvasBounds;
        if (engine.Tree.MainCamera is not { } camera)
            return layer.Size / 2;
        var (pixels, inFront) = camera.WorldToScreenPoint(origin);
        return inFront ? root.ToCanvas(pixels) - layer.Position : layer.Size / 2;
    }

    private Sequence CreateParticleTween(Icon icon, FloatersParticlesAnimationConfig config, Vector2 origin, Vector2 target, Action onGoalReached)
    {
        icon.Position = origin;
        icon.Scale = new Vector2(config.BaseScale);
        var swirl = InsideUnitCircle();
        var d1 = config.CircleDuration + random.Range(config.CircleDurationRange.X, config.CircleDurationRange.Y);
        var d2 = config.MoveDuration + random.Range(config.MoveDurationRange.X, config.MoveDurationRange.Y);
        var scatter = InsideUnitCircle();
        var s = d1 - config.InsertPosition;

        var sequence = tweens.Sequence();
        sequence.Insert(0, tweens.To(() => icon.Position.X, x => icon.Position = icon.Position with { X = x },
                origin.X + (swirl.X * config.RadiusFactor), d1).SetEase(config.XMoveEase))
            .Insert(0, tweens.To(() => icon.Position.Y, y => icon.Position = icon.Position with { Y = y },
                origin.Y + (swirl.Y * config.RadiusFactor), d1).SetEase(config.YMoveEase))
            .Insert(0, tweens.To(() => icon.Scale, v => icon.Scale = v, new Vector2(config.ScaleUpEndValue * config.BaseScale), d1))
            .Insert(s, tweens.To(() => icon.Position, p => icon.Position = p, target + (scatter * config.EndTargetRadius), d2)
                .SetEase(config.EndMoveEase))
            .Insert(s, tweens.To(() => icon.Scale, v => icon.Scale = v, new Vector2(config.ScaleDownEndValue * config.BaseScale), d2)
                .SetEase(config.EndMoveEase))
            .InsertCallback(s + d2, () =>
            {
                icon.Visible = false;
                onGoalReached();
            })
            .AppendInterval(config.EndDelay);
        sequence.SetUnscaled();
        return sequence;
    }

    private Vector2 InsideUnitCircle()
    {
        var angle = random.Range(0f, MathF.Tau);
        var radius = MathF.Sqrt(random.Range(0f, 1f));
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    private Icon Spawn(IconName sprite)
    {
        var icon = _pool.Count > 0 ? _pool.Pop() : new Icon(null) { Name = "Floater", Size = new Vector2(80), Anchors = Anchors.TopLeft };
        icon.Sprite = Art.Icons.Icons.Get(sprite);
        icon.Visible = true;
        if (icon.Parent != hud.FloatersLayer)
            hud.FloatersLayer.Add(icon);
        return icon;
    }

    private void Release(Icon icon)
    {
        icon.Visible = false;
        if (_pool.Count < MaxPooled)
            _pool.Push(icon);
        else
            icon.Parent?.Remove(icon);
    }
}

/// <summary>The reward bursts of a city: the request bus, the cap, the player of the icons and the entry for features.</summary>
public sealed class ParticleEffectsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(new CurrencyParticlesConfig());
        scope.Bind<FloatersParticlesTriggerBus>().AsInterfaces();
        scope.Bind<FloatersParticlesEffectModel>().AsInterfaces();
        scope.Bind<FloatersParticlesEffectController>().AsInterfacesAndSelf();
        scope.Bind<CurrencyParticlesEffectModel>().AsInterfaces();
    }
}
