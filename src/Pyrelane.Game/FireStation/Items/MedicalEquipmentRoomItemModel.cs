/*
 * Describes a medical equipment-room item to the shared item base class. The item's type is looked
 * up by its saved id in the medical table, and its staff use it through interaction points.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Items;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.Items;

/// <summary>A medical equipment-room object: lockers where paramedics gear up, benches.</summary>
public sealed class MedicalEquipmentRoomItemModel(
    IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel, IMedicalEquipmentItemData table, ItemServices services, IDisposer disposer)
    : AbstractUpgradeableItem(
        new RoomItem(AreaType.MedicalEquipment, (int)table.GetItemType(persistence.ItemId), table, GetStatBoosterTypes(), ItemInteractions.Points),
        persistence, fireStationModel, services, disposer)
{
    /// <summary>
    /// Has its own locker and duration stats, so levels bought here are listed apart from the fire
    /// crews' equipment room. Static, because the base constructor call needs it before an instance
    /// exists.
    /// </summary>
    public static IEnumerable<StatType> GetStatBoosterTypes() => [StatType.MedicalLockerSlotsAmount, StatType.MedicalEquipmentDuration, StatType.ItemsPassiveIncome];

    /// <summary>Makes the room's items.</summary>
    public interface IFactory : IRoomItemFactory;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, ItemServices services, IDisposer disposer) : IFactory
    {
        /// <summary>
        /// The new item subscribes through the factory's disposer, so it lives as long as that
        /// scope.
        /// </summary>
        public IUpgradeableItem Create(IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel) =>
            new MedicalEquipmentRoomItemModel(persistence, fireStationModel, cityData.MedicalEquipmentItemData, services, disposer);
    }
}
