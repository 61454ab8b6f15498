using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireEmergency.Hud;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.FireEmergency;

/// <summary>Points at the HUD's fire-emergency bubble and completes on its first press; the bubble opens the panel itself.</summary>
public sealed class OpenFireEmergencyPanelTutorialStep(
    IDisposer disposer, FireEmergencyBubbleController bubble, IEventBus events, LessonTarget target) : TutorialStepBase(disposer)
{
    public override void Start()
    {
        var pointing = target.Follow(() => bubble.Button, ArrowSize.Medium, Disposer);
        events.OnEvent<HudButtonPressedEvent>().Where(static e => e.ButtonType == HudButtonType.FireEmergency).Take(1).Subscribe(_ =>
        {
            target.Stop(pointing);
            Complete();
        }).AddTo(Disposer);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, OpenFireEmergencyPanelTutorialStep>(scope);
}
