/*
 * Hands the equipment table, the item's type and its boosted stats to AbstractUpgradeableItem,
 * which does the remaining set-up; the nested Factory picks the table and returns a new item on
 * each call.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Items;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.Items;

/// <summary>An equipment-room object: lockers where crews gear up, benches, decorations.</summary>
public sealed class EquipmentRoomItemModel(
    IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel, IEquipmentItemData table, ItemServices services, IDisposer disposer)
    : AbstractUpgradeableItem(
        new RoomItem(AreaType.Equipment, (int)table.GetItemType(persistence.ItemId), table, GetStatBoosterTypes(), ItemInteractions.Points),
        persistence, fireStationModel, services, disposer)
{
    public static IEnumerable<StatType> GetStatBoosterTypes() => [StatType.LockerSlotsAmount, StatType.EquipmentDuration, StatType.ItemsPassiveIncome];

    /// <summary>Makes the room's items.</summary>
    public interface IFactory : IRoomItemFactory;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, ItemServices services, IDisposer disposer) : IFactory
    {
        /// <summary>
        /// The station must already have its InteractionPointPool: the base constructor adds one
        /// point per slot at maximum level, so a table giving 2 slots yields indexes 0 and 1.
        /// </summary>
        public IUpgradeableItem Create(IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel) =>
            new EquipmentRoomItemModel(persistence, fireStationModel, cityData.EquipmentItemData, services, disposer);
    }
}
