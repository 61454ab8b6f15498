/*
 * Keeps the arrow on one captain's card, looked up anew each frame through LessonTarget, until the
 * event bus reports that captain added to the battle.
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

/// <summary>Points at a captain's card in the lobby and completes once that captain joins the battle; others do not count.</summary>
public sealed class SelectCaptainForBattleTutorialStep(
    IDisposer disposer, int captainId, BattleScreenView screen, IEventBus events, LessonTarget target) : TutorialStepBase(disposer)
{
    public override void Start()
    {
        // A null card, as when the view has none for this id, hides the arrow until one shows.
        var pointing = target.Follow(() => screen.CaptainCard(captainId)?.Card, ArrowSize.Small, Disposer);
        // With captainId 1, taking captain 1 out again (Added false) leaves the step waiting.
        events.OnEvent<ToggledCaptainInBattle>().Where(e => e.CaptainId == captainId && e.Added).Take(1).Subscribe(_ =>
        {
            target.Stop(pointing);
            Complete();
        }).AddTo(Disposer);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, int, SelectCaptainForBattleTutorialStep>(scope);
}
