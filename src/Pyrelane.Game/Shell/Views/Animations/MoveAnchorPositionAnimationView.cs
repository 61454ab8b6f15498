/*
 * Tweens a progress number from 0 to 1 and derives the element's position from it, between end
 * points handed over with each play.
 */
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Tweens;

namespace Pyrelane.Game.Shell.Views.Animations;

/// <summary>Moves an element between two positions; an ease that overshoots stops at the target.</summary>
public sealed class MoveAnchorPositionAnimationView(TweenRunner tweens, Element target, MoveAnchorPositionAnimationConfig config)
    : AbstractAnimationView<MoveAnchorPositionAnimationDto>(tweens)
{
    protected override void ResetAnimation(MoveAnchorPositionAnimationDto dto) => target.Position = dto.Start;

    protected override void CreateTweenInternally(Sequence sequence, MoveAnchorPositionAnimationDto dto)
    {
        var t = 0f;
        sequence.Append(Tweens.To(() => t, value =>
        {
            t = value;
            // The clamp holds eased values outside 0 to 1 at the end points: from X 10 to 30, 0.5
            // gives 20 and 1.1 gives 30.
            target.Position = dto.Start + ((dto.Target - dto.Start) * Math.Clamp(value, 0, 1));
        }, 1, config.MoveDuration).From(0).SetEase(config.MoveEase));
    }
}
