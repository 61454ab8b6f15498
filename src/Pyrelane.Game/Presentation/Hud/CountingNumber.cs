using Pyrelane.Engine.Tweens;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.Presentation.Hud;

/// <summary>
/// A figure that counts up to a higher value over a moment, so a payment is seen arriving, and drops at once to a
/// lower one, so a purchase never shows money the player no longer has. The figure is written in its short form, to
/// three significant digits (see <see cref="NumberFormatter.MinifyFormat(double)"/>): a step of the count that leaves
/// those digits as they were is not written again, so a count makes a new text only when what it shows changes.
/// </summary>
public sealed class CountingNumber(TweenRunner tweens, Action<double> show) : IDisposable
{
    public const float CountSeconds = 0.8f;

    private Tween? _count;
    private double _written = double.NaN;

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
        if (double.IsNaN(Shown))
            return;
        _written = double.IsFinite(Shown) ? NumberFormatter.Round(Shown, 3) : double.NaN;
        show(Shown);
    }

    public void Dispose() => _count?.Kill();

    private void Display(double value)
    {
        Shown = value;
        // Only a finite figure has digits to compare; anything else is written as it comes.
        var written = double.IsFinite(value) ? NumberFormatter.Round(value, 3) : double.NaN;
        if (double.IsFinite(written) && written == _written)
            return;
        _written = written;
        show(value);
    }
}
