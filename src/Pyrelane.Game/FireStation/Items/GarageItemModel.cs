/*
 * Binds the garage table and five boosted stats to the shared behaviour of
 * AbstractUpgradeableItem, with the nested Factory creating one item for each saved record it is
 * given.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Items;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.Items;

/// <summary>A fire-garage object: truck bays with their boarding points, decorations.</summary>
public sealed class GarageItemModel(
    IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel, IGarageItemData table, ItemServices services, IDisposer disposer)
    : AbstractUpgradeableItem(
        new RoomItem(AreaType.Garage, (int)table.GetItemType(persistence.ItemId), table, GetStatBoosterTypes(), ItemInteractions.Points),
        persistence, fireStationModel, services, disposer)
{
    /// <summary>
    /// Each entry becomes a booster tied to this item's level, so adding or removing a stat here
    /// changes which figures garage upgrades affect.
    /// </summary>
    public static IEnumerable<StatType> GetStatBoosterTypes() => [StatType.FireTruckAmount, StatType.ResolutionDuration, StatType.ResolutionIncome, StatType.FirefighterSlotsAmount, StatType.ItemsPassiveIncome];

    /// <summary>Makes the room's items.</summary>
    public interface IFactory : IRoomItemFactory;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, ItemServices services, IDisposer disposer) : IFactory
    {
        /// <summary>
        /// An item at level 0 whose first level costs 0 also subscribes to the station's unlock
        /// state during this call, so that model must exist by then.
        /// </summary>
        public IUpgradeableItem Create(IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel) =>
            new GarageItemModel(persistence, fireStationModel, cityData.GarageItemData, services, disposer);
    }
}
