using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.FireEmergency.Unlock;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Playtest.Soak;

/// <summary>
/// Opens the fire emergency as a player who has played on would find it: every room of the first station built, its
/// items bought up, the garage's first, until the feature's counts are reached, the captain and fire-emergency
/// lessons done and captain 1 at hand. The city's own cash is what it was; the upgrades' prices are handed over first.
/// The lessons' marks are read when a city loads, so the monkey starts the game again afterwards.
/// </summary>
public static class FireEmergencyOpening
{
    public static void Apply(Scope savegame, Scope level)
    {
        ArgumentNullException.ThrowIfNull(savegame);
        ArgumentNullException.ThrowIfNull(level);
        var lessons = savegame.Resolve<ITutorialPoolPersistence>();
        lessons[TutorialType.CaptainTutorial].IsCompleted.Value = true;
        lessons[TutorialType.FireEmergencyTutorial].IsCompleted.Value = true;
        var unlock = level.Resolve<IFireEmergencyUnlockModel>();
        var station = level.Resolve<IFireStationModels>().GetFireStation(1);
        foreach (var area in station.AreaModelPool.GetAreas())
            area.SetLevel(area.MaxLevel);
        UpgradesBought.Buy(level, station.UpgradeableItemPool.GetUpgradeableItems(AreaType.Garage),
            () => unlock.GarageUpgrades.Value.Current < unlock.GarageUpgrades.Value.Required);
        UpgradesBought.Buy(level, station.UpgradeableItemPool.GetAllUpgradeableItems(),
            () => unlock.TotalUpgrades.Value.Current < unlock.TotalUpgrades.Value.Required);

        level.Resolve<ICaptainModelPool>().GetCaptain(1).GameItem.AddAmount(1);
    }
}
