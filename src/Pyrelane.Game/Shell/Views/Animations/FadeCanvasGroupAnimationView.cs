/*
 * Gives the base class a reset and one tween that both begin at the configured start alpha, so a
 * replay ignores where a stopped fade left the element.
 */
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Tweens;

namespace Pyrelane.Game.Shell.Views.Animations;

/// <summary>Fades an element and its children as one group.</summary>
public sealed class FadeCanvasGroupAnimationView(TweenRunner tweens, Element target, FadeAnimationConfig config)
    : AbstractAnimationView(tweens)
{
    protected override void ResetAnimation() => target.Alpha = config.StartAlpha;

    /// <summary>
    /// Only appends the fade; CreateTween in the base class pauses the sequence.
    /// </summary>
    protected override void CreateTweenInternally(Sequence sequence) =>
        sequence.Append(Tweens.To(() => target.Alpha, value => target.Alpha = value, config.EndAlpha, config.Duration)
            .From(config.StartAlpha).SetEase(config.FadeEase));
}
