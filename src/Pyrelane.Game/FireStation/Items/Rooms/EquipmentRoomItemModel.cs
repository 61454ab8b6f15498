/*
 * Ties an item to the equipment kind and leaves the rest to shared bases: RoomItemModel finds the
 * city's table by the kind's area, and the nested factory passes RoomItemFactory the constructor
 * to call. Constructor and factory must name the same kind, or items would be made under another
 * room's area.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.Items.Rooms;

/// <summary>An equipment-room object: lockers where crews gear up, benches, decorations.</summary>
public sealed class EquipmentRoomItemModel(
    IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel, ICityData cityData, ItemServices services, IDisposer disposer)
    : RoomItemModel(RoomKinds.Equipment, persistence, fireStationModel, cityData, services, disposer)
{
    /// <summary>
    /// Reads the kind's own list, the same one RoomItemModel puts in each item's RoomItem.
    /// </summary>
    public static IEnumerable<StatType> GetStatBoosterTypes() => RoomKinds.Equipment.BoostedStats;

    /// <summary>Makes the room's items.</summary>
    public interface IFactory : IRoomItemFactory;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, ItemServices services, IDisposer disposer)
        : RoomItemFactory(RoomKinds.Equipment, cityData, services, disposer, static (p, s, c, sv, d) => new EquipmentRoomItemModel(p, s, c, sv, d)), IFactory;
}
