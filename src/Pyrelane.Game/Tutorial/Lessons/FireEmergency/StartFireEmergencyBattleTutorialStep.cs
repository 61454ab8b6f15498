/*
 * Leads from the lobby into the fight: LessonTarget tracks the start button each frame, and the
 * click event from the bus ends the step.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireEmergency.Events;
using Pyrelane.Game.FireEmergency.Lobby;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.FireEmergency;

/// <summary>Points at the lobby's start button while the battle screen shows, and completes on its first press.</summary>
public sealed class StartFireEmergencyBattleTutorialStep(
    IDisposer disposer, BattleScreenView screen, IEventBus events, LessonTarget target) : TutorialStepBase(disposer)
{
    public override void Start()
    {
        var pointing = target.Follow(() => screen.TutorialAnchorStart, ArrowSize.Small, Disposer);
        // Take(1) lets a second click do nothing, so Complete runs at most once; the fight's end
        // is awaited by the lesson's next step.
        events.OnEvent<StartBattleClicked>().Take(1).Subscribe(_ =>
        {
            target.Stop(pointing);
            Complete();
        }).AddTo(Disposer);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, StartFireEmergencyBattleTutorialStep>(scope);
}
