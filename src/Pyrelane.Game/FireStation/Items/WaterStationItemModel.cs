/*
 * Builds a water-station item's RoomItem in its own constructor call, from the fixed area
 * WaterStationPlatform, the typed table and the refill-lane interactions. The table turns the
 * saved item id into an enum value, cast to int because RoomItem holds types of any room as plain
 * numbers. The factory supplies the table from the city data.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Items;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.Items;

/// <summary>A water-station object: the tower that makes water, or a refill station, one lane for one truck.</summary>
public sealed class WaterStationItemModel(
    IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel, IWaterStationItemData table, ItemServices services, IDisposer disposer)
    : AbstractUpgradeableItem(
        new RoomItem(AreaType.WaterStationPlatform, (int)table.GetItemType(persistence.ItemId), table, GetStatBoosterTypes(), ItemInteractions.RefillLanes),
        persistence, fireStationModel, services, disposer)
{
    /// <summary>
    /// Goes into each item's RoomItem through the constructor, so an edit here also changes which
    /// stats the items boost.
    /// </summary>
    public static IEnumerable<StatType> GetStatBoosterTypes() => [StatType.WaterProductionVelocity, StatType.WaterTruckFillVelocity, StatType.ItemsPassiveIncome, StatType.WaterTruckFillSlotsAmount];

    /// <summary>Makes the room's items.</summary>
    public interface IFactory : IRoomItemFactory;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, ItemServices services, IDisposer disposer) : IFactory
    {
        /// <summary>
        /// The caller passes only the record and station; the table comes from the factory's city.
        /// </summary>
        public IUpgradeableItem Create(IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel) =>
            new WaterStationItemModel(persistence, fireStationModel, cityData.WaterStationItemData, services, disposer);
    }
}
