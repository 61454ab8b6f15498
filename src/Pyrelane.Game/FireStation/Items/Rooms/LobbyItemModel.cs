/*
 * Supplies the lobby kind to the shared item model, which reads the city's lobby table and the
 * item's type from it. The nested factory carries the city data and services, so a caller gives
 * only the saved record and the station.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.Items.Rooms;

/// <summary>A lobby object: phones, screens, decorations.</summary>
public sealed class LobbyItemModel(
    IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel, ICityData cityData, ItemServices services, IDisposer disposer)
    : RoomItemModel(RoomKinds.Lobby, persistence, fireStationModel, cityData, services, disposer)
{
    /// <summary>
    /// Returns the kind's stored list itself, not a copy, so repeated calls share one instance.
    /// </summary>
    public static IEnumerable<StatType> GetStatBoosterTypes() => RoomKinds.Lobby.BoostedStats;

    /// <summary>Makes the room's items.</summary>
    public interface IFactory : IRoomItemFactory;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, ItemServices services, IDisposer disposer)
        : RoomItemFactory(RoomKinds.Lobby, cityData, services, disposer, static (p, s, c, sv, d) => new LobbyItemModel(p, s, c, sv, d)), IFactory;
}
