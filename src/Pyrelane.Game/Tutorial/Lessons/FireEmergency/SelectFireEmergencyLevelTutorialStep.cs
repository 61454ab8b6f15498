/*
 * Locks the panel's list, keeps the arrow on one level's item and waits on the event bus for the
 * info panel, then undoes both and completes.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireEmergency.Events;
using Pyrelane.Game.FireEmergency.Panels;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.FireEmergency;

/// <summary>
/// Points at a level of the fire-emergency panel's list, which holds still meanwhile, and completes when a level's
/// info panel opens.
/// </summary>
public sealed class SelectFireEmergencyLevelTutorialStep(
    IDisposer disposer, int level, FireEmergencyPanelView panel, IEventBus events, LessonTarget target) : TutorialStepBase(disposer)
{
    public override void Start()
    {
        panel.ListView.Scrollable = false;
        // Registered before the subscriptions, so that scrolling comes back even when the step is
        // disposed before an info panel opens. After a normal end it only sets true once more.
        Disposer.OnDisposal(() => panel.ListView.Scrollable = true);
        var pointing = target.Follow(() => panel.LevelItem(level), ArrowSize.Small, Disposer);
        events.OnEvent<OpenedFireEmergencyInfoPanel>().Take(1).Subscribe(_ =>
        {
            // Unlocked here, before Complete, so the list is free again without waiting for the
            // step's disposal.
            panel.ListView.Scrollable = true;
            target.Stop(pointing);
            Complete();
        }).AddTo(Disposer);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, int, SelectFireEmergencyLevelTutorialStep>(scope);
}
