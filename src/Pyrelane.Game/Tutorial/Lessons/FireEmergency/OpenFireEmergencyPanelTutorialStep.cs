using System.Reactive.Linq;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireEmergency.Hud;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.FireEmergency;

/// <summary>
/// Dims the city and lifts the HUD's fire-emergency bubble over the dimming, points at it and completes on its first
/// press; the bubble opens the panel itself. The bubble goes back to its place in the HUD however the step ends.
/// </summary>
public sealed class OpenFireEmergencyPanelTutorialStep(
    IDisposer disposer, FireEmergencyBubbleController bubble, HudView hud, InterfaceRoot root, IEventBus events, LessonTarget target)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        hud.ShowTutorialBackgroundOverlay = true;
        var lift = LayerLift.Lift(bubble.Button, root, UiLayer.BelowTutorial);
        var restored = false;

        void Restore()
        {
            if (restored)
                return;
            restored = true;
            hud.ShowTutorialBackgroundOverlay = false;
            lift.Dispose();
        }

        Disposer.OnDisposal(Restore);
        var pointing = target.Follow(() => bubble.Button, ArrowSize.Medium, Disposer);
        events.OnEvent<HudButtonPressedEvent>().Where(static e => e.ButtonType == HudButtonType.FireEmergency).Take(1).Subscribe(_ =>
        {
            Restore();
            target.Stop(pointing);
            Complete();
        }).AddTo(Disposer);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, OpenFireEmergencyPanelTutorialStep>(scope);
}
