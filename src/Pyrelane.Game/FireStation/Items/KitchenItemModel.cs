/*
 * Describes a kitchen item to the shared item base class, which does the rest. The saved item id
 * is looked up in the kitchen table for the item's type, and staff use it through interaction
 * points.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Items;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.Items;

/// <summary>A kitchen object: tables where crews cool down, fridges, counters.</summary>
public sealed class KitchenItemModel(
    IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel, IKitchenItemData table, ItemServices services, IDisposer disposer)
    : AbstractUpgradeableItem(
        new RoomItem(AreaType.Kitchen, (int)table.GetItemType(persistence.ItemId), table, GetStatBoosterTypes(), ItemInteractions.Points),
        persistence, fireStationModel, services, disposer)
{
    /// <summary>
    /// Static because the list is passed up in the base constructor call, where no instance exists
    /// yet.
    /// </summary>
    public static IEnumerable<StatType> GetStatBoosterTypes() => [StatType.KitchenTableSlotsAmount, StatType.KitchenDuration, StatType.ItemsPassiveIncome];

    /// <summary>Makes the room's items.</summary>
    public interface IFactory : IRoomItemFactory;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, ItemServices services, IDisposer disposer) : IFactory
    {
        /// <summary>
        /// The kitchen table is read from the city data on each call, while services and disposer
        /// are shared by the factory's items.
        /// </summary>
        public IUpgradeableItem Create(IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel) =>
            new KitchenItemModel(persistence, fireStationModel, cityData.KitchenItemData, services, disposer);
    }
}
