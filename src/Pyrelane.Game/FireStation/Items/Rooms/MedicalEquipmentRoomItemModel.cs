/*
 * Gives medical equipment items their own class over the shared room model, with its own area,
 * table and slot and duration stats apart from the fire crews' equipment room. The nested factory
 * repeats the same kind, which keeps the area it is looked up by equal to the area of the items it
 * makes.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.Items.Rooms;

/// <summary>A medical equipment-room object: lockers where paramedics gear up, benches.</summary>
public sealed class MedicalEquipmentRoomItemModel(
    IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel, ICityData cityData, ItemServices services, IDisposer disposer)
    : RoomItemModel(RoomKinds.MedicalEquipment, persistence, fireStationModel, cityData, services, disposer)
{
    /// <summary>
    /// Taken from the kind, so this list can't drift from the one the items carry.
    /// </summary>
    public static IEnumerable<StatType> GetStatBoosterTypes() => RoomKinds.MedicalEquipment.BoostedStats;

    /// <summary>Makes the room's items.</summary>
    public interface IFactory : IRoomItemFactory;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, ItemServices services, IDisposer disposer)
        : RoomItemFactory(RoomKinds.MedicalEquipment, cityData, services, disposer, static (p, s, c, sv, d) => new MedicalEquipmentRoomItemModel(p, s, c, sv, d)), IFactory;
}
