/*
 * Describes a bathroom item to AbstractUpgradeableItem as one RoomItem, and the base constructor
 * builds the level, upgrade, boosters and interaction points from it. The nested Factory supplies
 * the bathroom table from the city data.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Items;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.Items;

/// <summary>A bathroom object: toilets where crews cool down, sinks, decorations.</summary>
public sealed class BathroomItemModel(
    IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel, IBathroomItemData table, ItemServices services, IDisposer disposer)
    : AbstractUpgradeableItem(
        new RoomItem(AreaType.Bathroom, (int)table.GetItemType(persistence.ItemId), table, GetStatBoosterTypes(), ItemInteractions.Points),
        persistence, fireStationModel, services, disposer)
{
    /// <summary>
    /// Static because it is called in the base constructor's arguments, before the instance exists.
    /// The base makes one booster per entry, so three here.
    /// </summary>
    public static IEnumerable<StatType> GetStatBoosterTypes() => [StatType.ToiletSlotsAmount, StatType.BathroomDuration, StatType.ItemsPassiveIncome];

    /// <summary>Makes the room's items.</summary>
    public interface IFactory : IRoomItemFactory;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, ItemServices services, IDisposer disposer) : IFactory
    {
        public IUpgradeableItem Create(IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel) =>
            new BathroomItemModel(persistence, fireStationModel, cityData.BathroomItemData, services, disposer);
    }
}
