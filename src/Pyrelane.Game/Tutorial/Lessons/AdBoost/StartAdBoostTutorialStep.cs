/*
 * Decides whether the ad-boost lesson runs by letting two subscriptions compete for one promise.
 * StartEvent gives true when enough garage items are bought and false when the ad-boost panel
 * opens before that. Both subscriptions are tied to the step's Disposer.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Economy.AdBoost;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.AdBoost;

/// <summary>
/// Waits until two of the city's garage items are bought, in any of its stations; opening the ad-boost panel first
/// marks the lesson done without showing it.
/// </summary>
public sealed class StartAdBoostTutorialStep(
    IDisposer disposer, IFireStationModels stations, IPanelManagementService panels, ITutorialPoolPersistence tutorials)
    : AbstractStartTutorialModeStep(disposer)
{
    public const int K_boughtItemsToStart = 2;

    protected override IPromise<bool> StartEvent => Promise.Create<bool>(resolver =>
    {
        var levels = stations.FireStations
            .SelectMany(static station => station.UpgradeableItemPool.GetUpgradeableItems(AreaType.Garage))
            .Select(static item => (IObservable<int>)item.LevelModel.Level)
            .ToList();
        if (levels.Count > 0)
        {
            // CombineLatest reports once each item has given a level. Levels 0, 1, 0 count one
            // bought item and wait; 0, 1, 3 count two and resolve. One item at level 2 still
            // counts as one.
            Observable.CombineLatest(levels).Where(static all => all.Count(level => level > 0) >= K_boughtItemsToStart).Take(1)
                .Subscribe(_ => resolver.Resolve(true)).AddTo(Disposer);
        }

        panels.PanelOpened.Where(static type => type == typeof(AdBoostPanelView)).Take(1).Subscribe(_ =>
        {
            // Set before the promise resolves, so code reacting to false already finds the lesson
            // completed.
            tutorials[TutorialType.AdBoostTutorial].IsCompleted.Value = true;
            resolver.Resolve(false);
        }).AddTo(Disposer);
    });

    public sealed class Factory(IScope scope) : Factory<IDisposer, StartAdBoostTutorialStep>(scope);
}
