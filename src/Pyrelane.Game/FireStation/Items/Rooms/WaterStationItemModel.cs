using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.Items.Rooms;

/// <summary>A water-station object: the tower that makes water, or a refill station, one lane for one truck.</summary>
public sealed class WaterStationItemModel(
    IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel, ICityData cityData, ItemServices services, IDisposer disposer)
    : RoomItemModel(RoomKinds.WaterStation, persistence, fireStationModel, cityData, services, disposer)
{
    public static IEnumerable<StatType> GetStatBoosterTypes() => RoomKinds.WaterStation.BoostedStats;

    /// <summary>Makes the room's items.</summary>
    public interface IFactory : IRoomItemFactory;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, ItemServices services, IDisposer disposer)
        : RoomItemFactory(RoomKinds.WaterStation, cityData, services, disposer, static (p, s, c, sv, d) => new WaterStationItemModel(p, s, c, sv, d)), IFactory;
}
