/*
 * Connects waiting-room items to the waiting kind, whose area selects the city's table and whose
 * only boosted stat is passive income. The nested factory names that kind too and creates this
 * class for each saved record it is given.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.Items.Rooms;

/// <summary>A waiting-room object: chairs, a television, a dart board.</summary>
public sealed class WaitingRoomItemModel(
    IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel, ICityData cityData, ItemServices services, IDisposer disposer)
    : RoomItemModel(RoomKinds.Waiting, persistence, fireStationModel, cityData, services, disposer)
{
    /// <summary>
    /// Yields the single stat ItemsPassiveIncome, as the waiting kind lists no other.
    /// </summary>
    public static IEnumerable<StatType> GetStatBoosterTypes() => RoomKinds.Waiting.BoostedStats;

    /// <summary>Makes the room's items.</summary>
    public interface IFactory : IRoomItemFactory;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, ItemServices services, IDisposer disposer)
        : RoomItemFactory(RoomKinds.Waiting, cityData, services, disposer, static (p, s, c, sv, d) => new WaitingRoomItemModel(p, s, c, sv, d)), IFactory;
}
