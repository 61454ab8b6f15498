/*
 * Binds kitchen items to their entry in RoomKinds, from which the base constructor takes area,
 * stats and interactions. The nested factory reports the same entry's area, by which
 * UpgradeableItemFactory finds it, and then builds this class through its lambda.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.Items.Rooms;

/// <summary>A kitchen object: tables where crews cool down, fridges, counters.</summary>
public sealed class KitchenItemModel(
    IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel, ICityData cityData, ItemServices services, IDisposer disposer)
    : RoomItemModel(RoomKinds.Kitchen, persistence, fireStationModel, cityData, services, disposer)
{
    /// <summary>
    /// Needs no item or city data, since the stats belong to the kind; changing them there changes
    /// this result as well.
    /// </summary>
    public static IEnumerable<StatType> GetStatBoosterTypes() => RoomKinds.Kitchen.BoostedStats;

    /// <summary>Makes the room's items.</summary>
    public interface IFactory : IRoomItemFactory;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, ItemServices services, IDisposer disposer)
        : RoomItemFactory(RoomKinds.Kitchen, cityData, services, disposer, static (p, s, c, sv, d) => new KitchenItemModel(p, s, c, sv, d)), IFactory;
}
