/*
 * Wraps a tween, or null, in a new disposable owner with the caller's completion choice.
 */
namespace Pyrelane.Engine.Tweens;

/// <summary>Turns tweens into owners.</summary>
public static class DisposableTweenExtensions
{
    public static ITweenDisposable ToDisposable(this Tween? tween, bool completeTweenOnDispose) =>
        new TweenDisposable(tween, completeTweenOnDispose);
}
