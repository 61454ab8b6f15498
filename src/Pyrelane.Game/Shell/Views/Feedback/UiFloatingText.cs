using System.Numerics;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Shell.Views.Pools;
using SkiaSharp;

namespace Pyrelane.Game.Shell.Views.Feedback;

/// <summary>A value that pops out of an interface element, drifts up and to one side and fades.</summary>
public interface IUiFloatingTextSpawner
{
    /// <summary>Shows <paramref name="text"/> at <paramref name="position"/> in <paramref name="parent"/>'s units; white without a colour.</summary>
    void Spawn(string text, Element parent, Vector2 position, float yOffset, SKColor? color = null);
}

/// <summary>
/// What both floating texts share: one label that rises for <see cref="FloatTime"/> + <see cref="FadeTime"/> and fades
/// over the last <see cref="FadeTime"/>, played once per spawn from a pool.
/// </summary>
public abstract class FloatingTextBase : Element, IPooledView
{
    private readonly Label _text;
    private ITweenDisposable? _sequence;

    protected FloatingTextBase(string name)
    {
        Name = name;
        Anchors = Anchors.TopLeft;
        Fit = Fit.Both;
        HitTest = HitTest.None;
        _text = Kit.Text(string.Empty, TextLooks.Price);
        Add(_text);
    }

    public float FloatTime { get; init; } = 2;

    public float FadeTime { get; init; } = 1;

    public string Text => _text.Text;

    public SKColor Color
    {
        get => _text.Style.Color;
        set => _text.Style = _text.Style with { Color = value };
    }

    protected Label Label => _text;

    /// <summary>Opaque again, and a rise still running is dropped without resolving.</summary>
    public void ResetView()
    {
        Alpha = 1;
        _sequence?.Dispose();
        _sequence = null;
    }

    /// <summary>Shows <paramref name="text"/> and runs <paramref name="rise"/> over the whole time with the fade; resolves when both end.</summary>
    protected IPromise Play(TweenRunner? tweens, string text, Func<TweenRunner, Tween> rise)
    {
        var runner = tweens ?? throw new InvalidOperationException("A floating text was played before it was injected");
        _text.Text = text;
        return Promise.Create((resolve, _) =>
        {
            var sequence = runner.Sequence();
            sequence.Append(rise(runner).SetEase(Ease.OutSine));
            sequence.Insert(FloatTime, runner.To(() => Alpha, value => Alpha = value, 0, FadeTime));
            sequence.OnComplete(resolve);
            _sequence = sequence.ToDisposable(completeTweenOnDispose: false);
        });
    }
}

/// <summary>A floating text of the interface, taken from its pool for one rise.</summary>
public sealed class UiFloatingTextView : FloatingTextBase
{
    private TweenRunner? _tweens;
    private IRandomProvider? _random;

    public UiFloatingTextView()
        : base("FloatingText")
    {
    }

    /// <summary>How far the text rises, in canvas units.</summary>
    public float FloatDistanceY { get; init; } = 150;

    /// <summary>How far it drifts to its side.</summary>
    public float FloatDistanceX { get; init; } = 50;

    [Inject]
    public void Construct(TweenRunner tweens, IRandomProvider random)
    {
        _tweens = tweens;
        _random = random;
    }

    /// <summary>Starts the rise at <paramref name="position"/> lifted by <paramref name="yOffset"/>; resolves when it has faded out.</summary>
    public IPromise PlayAnimation(string text, Vector2 position, float yOffset)
    {
        Position = position - new Vector2(0, yOffset);
        return Play(_tweens, text, tweens =>
        {
            var side = _random!.NextDouble() < 0.5 ? 1 : -1;
            var target = Position + new Vector2(side * FloatDistanceX, -FloatDistanceY);
            return tweens.To(() => Position, value => Position = value, target, FloatTime + FadeTime);
        });
    }
}

/// <summary>Spawns each interface floating text for the life of the game scope, and gives it back once it has faded.</summary>
public sealed class UiFloatingTextSpawner(IViewPool<UiFloatingTextView> viewPool, IDisposer disposer) : IUiFloatingTextSpawner
{
    public void Spawn(string text, Element parent, Vector2 position, float yOffset, SKColor? color = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var view = viewPool.Spawn(disposer);
        parent.Add(view);
        view.Color = color ?? SKColors.White;
        view.PlayAnimation(text, position, yOffset).Then(() => viewPool.DespawnIfSpawned(view));
    }
}
