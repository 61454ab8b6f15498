using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.FireEmergency.Persistence;
using Pyrelane.Game.FireEmergency.Unlock;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.FireEmergency;

/// <summary>
/// Begins once the level runs, the fire emergency is open, the captain lesson is done and a captain is owned, one
/// frame after the last panel has closed; a player who already won a level, a medal or a chest never sees it.
/// </summary>
public sealed class StartFireEmergencyTutorialStep(
    IDisposer disposer, IApplicationStateProvider application, IFireEmergencyUnlockModel unlock, ITutorialPoolPersistence tutorials,
    ICaptainModelPool captains, IOpenedPanelProvider panels, IDispatcher dispatcher, IFireEmergencyPersistence emergencies)
    : AbstractStartTutorialModeStep(disposer)
{
    protected override IPromise<bool> StartEvent => Promise.Create<bool>(resolver =>
    {
        var levelRunning = application.IsLevelInitialized
            .Select(ready => ready ? dispatcher.EveryUpdate.Take(1).Select(static _ => true) : Observable.Return(false))
            .Switch();
        var ready = Observable.CombineLatest(
                levelRunning, unlock.Unlocked, tutorials[TutorialType.CaptainTutorial].IsCompleted, captains.AnyCaptainsOwned,
                static (level, open, captainLesson, owned) => level && open && captainLesson && owned)
            .Where(static all => all).Take(1);
        // From then on: the first frame after one with no panel open.
        var quiet = panels.AnyPanelsOpen
            .Select(open => open ? Observable.Empty<bool>() : dispatcher.EveryUpdate.Take(1).Select(_ => !panels.AnyPanelsOpen.Value))
            .Switch()
            .Where(static closed => closed)
            .Take(1);
        ready.SelectMany(_ => quiet).Subscribe(_ => resolver.Resolve(!ShouldSkipTutorial(emergencies))).AddTo(Disposer);
    });

    /// <summary>A player who has made progress in fire emergencies already knows them.</summary>
    public static bool ShouldSkipTutorial(IFireEmergencyPersistence emergencies) =>
        emergencies.MedalCount.Value >= 1
        || emergencies.ChestSlots.Any(static s => s.ChestId.Value != -1)
        || emergencies.CurrentLevel.Value != 1;

    public sealed class Factory(IScope scope) : Factory<IDisposer, StartFireEmergencyTutorialStep>(scope);
}
