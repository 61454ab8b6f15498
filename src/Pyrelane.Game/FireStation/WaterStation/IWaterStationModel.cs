using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.FireStation.WaterStation;

/// <summary>The city's one water station: its tower and the refill lanes opened so far.</summary>
public interface IWaterStationModel
{
    /// <summary>Refill stations in the order they were first bought; only ever grows.</summary>
    IReadOnlyReactiveCollection<IUpgradeableItem> UnlockedLanes { get; }

    /// <exception cref="KeyNotFoundException">The water station has no item of that type.</exception>
    IReadOnlyList<IUpgradeableItem> GetUpgradeableItemsByType(WaterStationItemType itemType);
}
