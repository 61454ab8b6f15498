/*
 * Holds the lesson at the captain move confirmation, with an arrow at its confirm button, until
 * that panel is reported closed. The subscription is tied to the step's Disposer, so disposing the
 * step ends the wait.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Tab;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.Captain;

/// <summary>Points at the move confirmation's button and completes once the confirmation has closed.</summary>
public sealed class ConfirmAssignCaptainTutorialStep(
    IDisposer disposer, CaptainAssigmentConfirmationPanelView confirmation, IPanelManagementService panels, ITutorialArrowModel arrow)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        // Completion follows the panel's closing, not the button press, so closing it any other
        // way also hides the arrow and completes the step.
        panels.PanelClosed.Where(static type => type == typeof(CaptainAssigmentConfirmationPanelView)).Take(1).Subscribe(_ =>
        {
            arrow.HideArrows();
            Complete();
        }).AddTo(Disposer);
        arrow.ShowAtUserInterface(confirmation.ConfirmButton, ArrowSize.Small);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, ConfirmAssignCaptainTutorialStep>(scope);
}
