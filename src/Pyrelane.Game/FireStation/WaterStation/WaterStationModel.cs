/*
 * Gathers the water-station platform's items from one fire station, groups them by type and keeps
 * a list of the lanes whose refill station has been bought. The constructor does all the work and
 * finally publishes the model through the feature modifier. WaterStationController reads the
 * groups to bind views and follows the count of UnlockedLanes to choose the look.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.WaterStation.Towers;
using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.FireStation.WaterStation;

/// <summary>
/// The water station of the city, made of station 1's water-station items: its tower and refill stations. A lane opens
/// the first time its refill station is bought, and stays open.
/// </summary>
public sealed class WaterStationModel : IWaterStationModel, IDisposable
{
    private readonly Dictionary<WaterStationItemType, IReadOnlyList<IUpgradeableItem>> _upgradeableItemsByType = [];
    private readonly ReactiveCollection<IUpgradeableItem> _unlockedLanes = [];

    public WaterStationModel(IFireStationModels stations, IWaterStationFeatureModifier modifier, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(stations);
        ArgumentNullException.ThrowIfNull(modifier);
        var items = stations.GetFireStation(WaterTowerModel.K_fireStationContainingWaterStationId).UpgradeableItemPool
            .GetUpgradeableItems(AreaType.WaterStationPlatform).ToList();
        // Only types that have an item get a key, so asking for a missing type throws and never
        // yields an empty list.
        foreach (var group in items.GroupBy(static i => (WaterStationItemType)i.ItemType))
            _upgradeableItemsByType[group.Key] = [.. group];
        // Take(1) ends the subscription at the first true, so an item going false, true, false,
        // true is added once. Lanes are listed in the order they open.
        foreach (var lane in items.Where(static i => (WaterStationItemType)i.ItemType == WaterStationItemType.RefillStation))
            lane.LevelModel.Unlocked.Where(static u => u).Take(1).Subscribe(_ => _unlockedLanes.Add(lane)).AddTo(disposer);
        modifier.SetWaterStationModel(Optional.Of<IWaterStationModel>(this));
    }

    public IReadOnlyReactiveCollection<IUpgradeableItem> UnlockedLanes => _unlockedLanes;

    public IReadOnlyList<IUpgradeableItem> GetUpgradeableItemsByType(WaterStationItemType itemType) =>
        _upgradeableItemsByType.TryGetValue(itemType, out var items)
            ? items
            : throw new KeyNotFoundException($"The water station has no {itemType}");

    public void Dispose() => _unlockedLanes.Dispose();
}
