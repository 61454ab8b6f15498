/*
 * Finds the saved record of the city's first water tower item and turns its level into a flag.
 * WaterTowerModel multiplies this into its production, so while it is false both production and
 * capacity are 0.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.FireStation.WaterStation.Towers;

/// <summary>The tower counts as bought while its saved level in the current city is above 0.</summary>
public sealed class WaterTowerUnlockModel : IWaterTowerUnlockModel
{
    public WaterTowerUnlockModel(ICityData cityData, IFireStationPersistencePool stations, IDisposer disposer)
    {
        var items = cityData.WaterStationItemData;
        var tower = items.GetItemIdByType(WaterStationItemType.WaterTower);
        var record = tower.Count == 0
            ? null
            : stations.GetCurrentCityFireStation(items.GetFireStationId(tower[0]))
                .GetItemPersistence(AreaType.WaterStationPlatform, tower[0]).FirstOrDefault();
        // With no tower item or no saved record the flag stays false; otherwise it follows the
        // level, so going from 0 to 1 unlocks the tower at once.
        IsUnlocked = record is null
            ? new ReactiveProperty<bool>(false)
            : record.Level.Select(static l => l > 0).ToReadOnlyReactiveProperty().AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<bool> IsUnlocked { get; }
}
