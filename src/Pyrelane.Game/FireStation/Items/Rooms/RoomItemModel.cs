/*
 * Builds an item from a room kind alone, so it serves both as the base of the named room classes
 * and as the fallback UpgradeableItemFactory creates for areas without a factory.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;

namespace Pyrelane.Game.FireStation.Items.Rooms;

/// <summary>An item of any room: its room's kind over the city's table for that room.</summary>
public class RoomItemModel(
    RoomKind kind, IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel, ICityData cityData, ItemServices services,
    IDisposer disposer)
    : AbstractUpgradeableItem(Describe(kind, persistence, cityData), persistence, fireStationModel, services, disposer)
{
    /// <summary>
    /// Static because it runs as a base constructor argument, before the instance can be used.
    /// </summary>
    private static RoomItem Describe(RoomKind kind, IUpgradeableItemPersistence persistence, ICityData cityData)
    {
        ArgumentNullException.ThrowIfNull(kind);
        ArgumentNullException.ThrowIfNull(persistence);
        ArgumentNullException.ThrowIfNull(cityData);
        var table = cityData.GetItemData(kind.AreaType);
        // The saved item id picks the type from this area's table, so the record must belong to
        // the same room.
        return new RoomItem(kind.AreaType, table.GetItemTypeId(persistence.ItemId), table, kind.BoostedStats, kind.Interactions);
    }
}
