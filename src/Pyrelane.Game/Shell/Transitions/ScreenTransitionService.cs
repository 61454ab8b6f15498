using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Shell.Application;

namespace Pyrelane.Game.Shell.Transitions;

/// <summary>Covers the whole screen, swaps what is behind it and uncovers it again.</summary>
public interface IScreenTransitionService
{
    /// <summary>
    /// Fades to an opaque cover, calls <paramref name="onFadeOutCallback"/> while the screen is covered, and fades back;
    /// returns at once. A request while a fade runs is refused and its callback never runs.
    /// </summary>
    void FadeOutFadeIn(Action onFadeOutCallback);
}

/// <inheritdoc cref="IScreenTransitionService"/>
/// <remarks>The fade runs on unscaled time, so it also covers and uncovers a frozen game.</remarks>
public sealed class ScreenTransitionService(
    Lazy<ScreenTransitionView> lazyView,
    TweenRunner tweens,
    IApplicationTiming timing,
    IMVPLogger logger,
    ICustomLifecycle customLifecycle) : IScreenTransitionService
{
    public const float KFadeDuration = 0.15f;

    private ITweenDisposable? _sequence;

    public bool IsFading => _sequence is { TweenIsActive: true };

    public void FadeOutFadeIn(Action onFadeOutCallback)
    {
        ArgumentNullException.ThrowIfNull(onFadeOutCallback);
        if (IsFading)
        {
            logger.Log(LogLevel.Error, "Fading animation is already in progress", null, null);
            return;
        }

        customLifecycle.Reset();
        var view = lazyView.Value;
        var image = view.FadingImage;
        image.Alpha = 0;
        view.Visible = true;
        // One frame fully covered at the current rate, so whatever the callback swaps in is laid out before it shows.
        var rate = timing.TargetFrameRate > 0 ? timing.TargetFrameRate : 60;
        var sequence = tweens.Sequence();
        sequence.Append(tweens.To(() => image.Alpha, value => image.Alpha = value, 1, KFadeDuration).SetEase(Ease.OutSine));
        sequence.AppendInterval(1f / rate);
        sequence.AppendCallback(onFadeOutCallback);
        sequence.Append(tweens.To(() => image.Alpha, value => image.Alpha = value, 0, KFadeDuration).SetEase(Ease.InSine));
        sequence.OnComplete(() => view.Visible = false);
        sequence.SetUnscaled();
        _sequence = sequence.ToDisposable(completeTweenOnDispose: true).AddTo(customLifecycle);
    }
}
