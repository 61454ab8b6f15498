using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Items;

namespace Pyrelane.Playtest.Soak;

/// <summary>
/// Item upgrades bought as a player who has played on has bought them: each item raised a level at a time, its price
/// handed over first, so the city's own cash stays what it was.
/// </summary>
public static class UpgradesBought
{
    /// <summary>Raises the items in turn while <paramref name="isShort"/> holds and the item can go further.</summary>
    public static void Buy(Scope level, IEnumerable<IUpgradeableItem> items, Func<bool> isShort)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(isShort);
        var cash = level.Resolve<ICashPersistence>().Cash;
        foreach (var item in items.ToList())
        {
            while (isShort())
            {
                var cost = item.UpgradeModel.Cost.Value;
                cash.Value += cost;
                if (!item.UpgradeModel.CanUpgrade.Value)
                {
                    cash.Value -= cost;
                    break;
                }

                item.UpgradeModel.Upgrade();
            }
        }
    }

    /// <summary>
    /// Every room of the open stations built and their items bought up, nearest station first, until the city counts
    /// <paramref name="total"/> item upgrades.
    /// </summary>
    public static void UpTo(Scope level, Game.Cities.CityId city, int total)
    {
        ArgumentNullException.ThrowIfNull(level);
        var upgrades = level.Resolve<IAreaUpgradesCountModel>().GetTotalItemUpgrades(city);
        foreach (var station in level.Resolve<IFireStationModels>().FireStations
                     .Where(static s => s.FireStationUnlockModel.UnlockState.Value == AreaUnlockState.Unlocked).OrderBy(static s => s.FireStationId))
        {
            if (upgrades.Value >= total)
                return;
            foreach (var area in station.AreaModelPool.GetAreas())
                area.SetLevel(area.MaxLevel);
            Buy(level, station.UpgradeableItemPool.GetAllUpgradeableItems(), () => upgrades.Value < total);
        }
    }
}
