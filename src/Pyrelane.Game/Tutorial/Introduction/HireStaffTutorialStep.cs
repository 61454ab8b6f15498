/*
 * Completes on a rise in the area's hired count, not on a press of the button, so the arrow is
 * guidance only and is followed without a press handler.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Introduction;

/// <summary>Points at the hire button of the open area panel and completes when the area has more staff, however hired.</summary>
public sealed class HireStaffTutorialStep(
    IDisposer disposer, int fireStationId, AreaType areaType, IFireStationModels stations, ITutorialAnchors anchors,
    ITutorialArrowModel arrow) : TutorialStepBase(disposer)
{
    public override void Start()
    {
        var hired = stations.GetFireStation(fireStationId).StaffHiringModelPool.GetModel(areaType).HiredAmount;
        var before = hired.Value;
        hired.Subscribe(now =>
        {
            // The baseline follows the count down, so any later rise counts: from 3 to 2 and back
            // to 3 completes the step. An unchanged value does not.
            if (now <= before)
            {
                before = now;
                return;
            }

            arrow.HideArrows();
            Complete();
        }).AddTo(Disposer);
        AnchorArrow.Follow(anchors, AreaPanelAnchors.Hire, ArrowSize.Small, arrow, Disposer);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, int, AreaType, HireStaffTutorialStep>(scope);
}
