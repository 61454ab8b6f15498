using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.Shell.Flags;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Popups;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.Captain;

/// <summary>
/// Begins the captain lesson once the first city's total and garage upgrade counts stand past the lesson's thresholds
/// and the rate-us prompt has been shown, at the first moment when no start-up popup is still to come and the screen
/// has stayed free of panels for a frame. The counts as the level starts count too: a lesson cut short, or reached by
/// a player whose items all stand at their top, comes back at the next start without waiting for another upgrade.
/// </summary>
public sealed class StartCaptainTutorialStep(
    IDisposer disposer, ITutorialUnlockConfig config, IAreaUpgradesCountModel upgrades, IOccursOncePersistence flags,
    IOpenedPanelProvider panels, IDispatcher dispatcher)
    : AbstractStartTutorialModeStep(disposer)
{
    /// <summary>The start-up popups, which come first; a level without them never holds the lesson back for one.</summary>
    [Inject(Optional = true)]
    public GameStartPopupService? Popups { get; set; }

    protected override IPromise<bool> StartEvent => Promise.Create<bool>(resolver =>
    {
        var needed = config.TryGetUpgradeCountUnlockCondition(TutorialUnlockType.CaptainTutorial);
        var passed = upgrades.GetTotalItemUpgrades(CityId.IdleCity)
            .CombineLatest(upgrades.GetAreaItemUpgrades(CityId.IdleCity, AreaType.Garage), static (total, garage) => (total, garage))
            .Where(p => p.total > needed.TotalUpgradesCount && p.garage > needed.GarageUpgradesCount)
            .Take(1);
        // The popups shown as the city starts wait for a lesson that holds the game; the lesson lets them go first.
        var popupsDone = Observable.Defer(() => Popups is not { ArePopupsActive: true }
                ? Observable.Return(true)
                : dispatcher.EveryUpdate.Where(_ => !Popups.ArePopupsActive).Select(static _ => true))
            .Take(1);
        var noPanelForAFrame = panels.AnyPanelsOpen
            .Select(open => dispatcher.EveryUpdate.Take(1).Select(_ => open))
            .Switch()
            .Where(static open => !open);
        passed.Select(_ => flags.RateUsShownAtLeastOnce.Where(static shown => shown))
            .Switch()
            .Take(1)
            .Select(_ => popupsDone)
            .Switch()
            .Select(_ => noPanelForAFrame)
            .Switch()
            .Take(1)
            .Subscribe(_ => resolver.Resolve(true)).AddTo(Disposer);
    });

    public sealed class Factory(IScope scope) : Factory<IDisposer, StartCaptainTutorialStep>(scope);
}
