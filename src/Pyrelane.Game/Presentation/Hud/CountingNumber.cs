using Pyrelane.Engine.Tweens;

namespace Pyrelane.Game.Presentation.Hud;

/// <summary>
/// A figure that counts up to a higher value over a moment, so a payment is seen arriving, and drops at once to a
/// lower one, so a purchase never shows money the player no longer has.
/// </summary>
public sealed class CountingNumber(TweenRunner tweens, Action<double> show) : IDisposable
{
    public const float CountSeconds = 0.8f;

    private Tween? _count;

    /// <summary>The value on show, between the one shown before and <see cref="Target"/> while counting.</summary>
    public double Shown { get; private set; } = double.NaN;

    public double Target { get; private set; } = double.NaN;

    public void Set(double value)
    {
        _count?.Kill();
        _count = null;
        Target = value;
        if (double.IsNaN(Shown) || !(value > Shown) || !double.IsFinite(value))
        {
            Display(value);
            return;
        }

        var from = Shown;
        var progress = 0f;
        _count = tweens.To(() => progress, p =>
        {
            progress = p;
            Display(from + ((value - from) * p));
        }, 1, CountSeconds).SetEase(Ease.OutCubic).SetUnscaled();
    }

    /// <summary>Writes the value on show again, as after a change of language; a count under way goes on.</summary>
    public void Redraw()
    {
        if (!double.IsNaN(Shown))
            show(Shown);
    }

    public void Dispose() => _count?.Kill();

    private void Display(double value)
    {
        Shown = value;
        show(value);
    }
}
