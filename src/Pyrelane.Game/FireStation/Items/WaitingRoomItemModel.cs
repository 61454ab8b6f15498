/*
 * Describes a waiting-room item directly to AbstractUpgradeableItem, without a room kind: the
 * area, stats and interactions are written here, and the typed table gives the item's type. The
 * factory picks that table out of the city data and passes it in.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Items;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.Items;

/// <summary>A waiting-room object: chairs, a television, a dart board.</summary>
public sealed class WaitingRoomItemModel(
    IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel, IWaitingRoomItemData table, ItemServices services, IDisposer disposer)
    : AbstractUpgradeableItem(
        new RoomItem(AreaType.Waiting, (int)table.GetItemType(persistence.ItemId), table, GetStatBoosterTypes(), ItemInteractions.None),
        persistence, fireStationModel, services, disposer)
{
    /// <summary>
    /// Static so that it can be called among the base constructor's arguments; each call builds a
    /// new list.
    /// </summary>
    public static IEnumerable<StatType> GetStatBoosterTypes() => [StatType.ItemsPassiveIncome];

    /// <summary>Makes the room's items.</summary>
    public interface IFactory : IRoomItemFactory;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, ItemServices services, IDisposer disposer) : IFactory
    {
        /// <summary>
        /// Reads the table from the city data on each call rather than keeping it.
        /// </summary>
        public IUpgradeableItem Create(IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel) =>
            new WaitingRoomItemModel(persistence, fireStationModel, cityData.WaitingRoomItemData, services, disposer);
    }
}
