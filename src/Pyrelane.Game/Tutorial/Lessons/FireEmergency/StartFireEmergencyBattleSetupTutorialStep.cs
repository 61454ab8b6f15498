/*
 * Leads from the level info panel to the captain selection: LessonTarget tracks the start button,
 * and the opening event, not the press itself, ends the step.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireEmergency.Events;
using Pyrelane.Game.FireEmergency.Info;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.FireEmergency;

/// <summary>Points at the level info panel's start button and completes when the captain selection opens.</summary>
public sealed class StartFireEmergencyBattleSetupTutorialStep(
    IDisposer disposer, FireEmergencyInfoPanelView info, IEventBus events, LessonTarget target) : TutorialStepBase(disposer)
{
    public override void Start()
    {
        var pointing = target.Follow(() => info.TutorialAnchorStart, ArrowSize.Small, Disposer);
        events.OnEvent<OpenedCaptainSelection>().Take(1).Subscribe(_ =>
        {
            // The arrow is hidden before Complete, so that this step cannot hide one that a
            // following step has already put up on the same arrow model.
            target.Stop(pointing);
            Complete();
        }).AddTo(Disposer);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, StartFireEmergencyBattleSetupTutorialStep>(scope);
}
