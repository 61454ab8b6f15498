using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Promises;
using Pyrelane.Game.Shell.Views.Pools;
using SkiaSharp;

namespace Pyrelane.Game.Shell.Views.Feedback;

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
