using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Selection;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.EventCity;

/// <summary>
/// Begins the first event lesson once event cities are unlocked, an event runs and the game is idle. A player who
/// opens the city list while an event is announced or running, or who is already in the event city, has found the
/// way alone: the lesson is marked done without showing.
/// </summary>
public sealed class StartFirstCityEventUnlockTutorialStep(
    IDisposer disposer, IEventCityFeatureModel feature, IEventCityFeatureUnlockModel unlock, IGameStateProvider gameState,
    IOpenedPanelProvider panels, IProgressModel progress, ITutorialPoolPersistence tutorials)
    : AbstractStartTutorialModeStep(disposer)
{
    protected override IPromise<bool> StartEvent => Promise.Create<bool>(resolver =>
    {
        var lesson = tutorials[TutorialType.FirstEventCityUnlockTutorial];
        var decided = false;
        void Decide(bool show)
        {
            if (decided)
                return;
            decided = true;
            if (!show)
                lesson.IsCompleted.Value = true;
            resolver.Resolve(show);
        }

        panels.ObserveIsPanelOpened<CitySelectionPanelView>()
            .CombineLatest(feature.IsAnyActive, progress.CurrentCityId,
                (open, active, city) => city == CityId.EventCity || (open && active && !lesson.IsCompleted.Value))
            .Where(static skip => skip).Take(1).Subscribe(_ => Decide(false)).AddTo(Disposer);
        unlock.IsUnlocked.CombineLatest(feature.State, gameState.IsGameIdle,
                static (unlocked, state, idle) => unlocked && state == EventCityState.Running && idle)
            .Where(static run => run).Take(1).Subscribe(_ => Decide(true)).AddTo(Disposer);
    });

    public sealed class Factory(IScope scope) : Factory<IDisposer, StartFirstCityEventUnlockTutorialStep>(scope);
}
