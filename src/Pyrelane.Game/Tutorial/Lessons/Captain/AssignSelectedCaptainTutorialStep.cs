using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Assignments;
using Pyrelane.Game.Captains.Tab;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.Captain;

/// <summary>
/// Scrolls the captain tab to the captain and points at its button. It completes when the number of assignments
/// changes, or when the button asked for the move to be confirmed: a captain working elsewhere is only moved by the
/// confirmation's own button, which the next step points at.
/// </summary>
public sealed class AssignSelectedCaptainTutorialStep(
    IDisposer disposer, int captainId, IEventBus events, ITutorialAnchors anchors, ICaptainAssignmentModelPool assignments,
    IPanelManagementService panels, ITutorialArrowModel arrow)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        void Done()
        {
            arrow.HideArrows();
            Complete();
        }

        assignments.Assignments.ObserveCountChanged().Take(1).Subscribe(_ => Done()).AddTo(Disposer);
        panels.PanelOpened.Where(static type => type == typeof(CaptainAssigmentConfirmationPanelView)).Take(1)
            .Subscribe(_ => Done()).AddTo(Disposer);
        events.Publish(new ScrollToCaptainAssignmentOptionEvent(captainId));
        anchors.Find(CaptainTabAnchors.Assign(captainId)).Subscribe(anchor =>
        {
            if (anchor is null)
                arrow.HideArrows();
            else
                arrow.ShowAtUserInterface(anchor, ArrowSize.Small);
        }).AddTo(Disposer);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, int, AssignSelectedCaptainTutorialStep>(scope);
}
