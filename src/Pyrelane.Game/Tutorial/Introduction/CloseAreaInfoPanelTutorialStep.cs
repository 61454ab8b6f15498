/*
 * Runs one tutorial step by letting AnchorArrow.Follow keep the arrow on the close button and
 * report the press that ends it.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Introduction;

/// <summary>Points at the area panel's close button and completes when it is pressed.</summary>
public sealed class CloseAreaInfoPanelTutorialStep(IDisposer disposer, ITutorialAnchors anchors, ITutorialArrowModel arrow)
    : TutorialStepBase(disposer)
{
    public override void Start() => AnchorArrow.Follow(anchors, AreaPanelAnchors.Close, ArrowSize.Small, arrow, Disposer, _ =>
    {
        // Hidden before completing, so an arrow shown in response to Complete is not hidden by
        // this step.
        arrow.HideArrows();
        Complete();
    });

    public sealed class Factory(IScope scope) : Factory<IDisposer, CloseAreaInfoPanelTutorialStep>(scope);
}
