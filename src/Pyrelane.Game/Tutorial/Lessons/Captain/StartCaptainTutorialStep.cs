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
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.Captain;

/// <summary>
/// Begins the captain lesson at the first upgrade of the first city that takes both its total and its garage count past
/// the lesson's thresholds, once the rate-us prompt has been shown and the screen has stayed free of panels for a frame.
/// The counts at the level's start do not count by themselves: a lesson cut short waits for the next upgrade.
/// </summary>
public sealed class StartCaptainTutorialStep(
    IDisposer disposer, ITutorialUnlockConfig config, IAreaUpgradesCountModel upgrades, IOccursOncePersistence flags,
    IOpenedPanelProvider panels, IDispatcher dispatcher)
    : AbstractStartTutorialModeStep(disposer)
{
    protected override IPromise<bool> StartEvent => Promise.Create<bool>(resolver =>
    {
        var needed = config.TryGetUpgradeCountUnlockCondition(TutorialUnlockType.CaptainTutorial);
        var passed = upgrades.GetTotalItemUpgrades(CityId.IdleCity)
            .CombineLatest(upgrades.GetAreaItemUpgrades(CityId.IdleCity, AreaType.Garage), static (total, garage) => (total, garage))
            .Skip(1)
            .Where(p => p.total > needed.TotalUpgradesCount && p.garage > needed.GarageUpgradesCount)
            .Take(1);
        var noPanelForAFrame = panels.AnyPanelsOpen
            .Select(open => dispatcher.EveryUpdate.Take(1).Select(_ => open))
            .Switch()
            .Where(static open => !open);
        passed.Select(_ => flags.RateUsShownAtLeastOnce.Where(static shown => shown))
            .Switch()
            .Take(1)
            .Select(_ => noPanelForAFrame)
            .Switch()
            .Take(1)
            .Subscribe(_ => resolver.Resolve(true)).AddTo(Disposer);
    });

    public sealed class Factory(IScope scope) : Factory<IDisposer, StartCaptainTutorialStep>(scope);
}
