/*
 * Turns each burst request into icons that fly across the HUD layer. Initialize subscribes to the
 * model, and from then on Play converts both end points to layer coordinates, takes icons from the
 * pool and gives each its own tween sequence. An icon stays in the in-flight list until its
 * sequence completes, which is slightly after it lands and hides. Dispose cuts the remaining
 * sequences short.
 */
using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Loop;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Presentation.Hud;

namespace Pyrelane.Game.Presentation.Effects;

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
    /// <summary>
    /// Limits idle icons kept for reuse, not icons in flight; a burst can still create more when
    /// the pool is empty.
    /// </summary>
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
        // Walks a copy, so the loop stays valid even if the list changes while sequences are
        // killed.
        foreach (var (icon, sequence) in _inFlight.ToArray())
        {
            // Stops the tweens before the icon is released, so they can't go on moving an icon
            // that is back in the pool.
            sequence.Kill();
            Release(icon);
        }

        _inFlight.Clear();
    }

    private void Play(FloatersParticlesDto burst)
    {
        var origin = ToLayer(burst.OriginalPosition);
        // Canvas to layer coordinates: with the layer at (10, 20), a target of (110, 220) becomes
        // (100, 200).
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

    /// <summary>
    /// Falls back to the layer's centre when there is no main camera or the point lies behind it,
    /// so a burst still shows.
    /// </summary>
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
        // With the defaults, a swirl of 0.35 s starts the flight at 0.25 s; a flight of 0.55 s
        // then lands at 0.8 s, and the end delay completes the sequence at 0.85 s.
        var s = d1 - config.InsertPosition;

        var sequence = tweens.Sequence();
        // X and Y are tweened apart so that each can have its own ease, which bends the path.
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
        // The square root spreads points evenly over the disc; a plain random radius would crowd
        // them towards the centre.
        var radius = MathF.Sqrt(random.Range(0f, 1f));
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    private Icon Spawn(IconName sprite)
    {
        var icon = _pool.Count > 0 ? _pool.Pop() : new Icon(null) { Name = "Floater", Size = new Vector2(80), Anchors = Anchors.TopLeft };
        icon.Sprite = Art.Icons.Icons.Get(sprite);
        icon.Visible = true;
        // Pooled icons stay in the layer while hidden, so usually only new ones need adding.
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
