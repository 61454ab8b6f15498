/*
 * Binds the bathroom's entry in RoomKinds to the shared room item and factory classes. Both base
 * calls name the same entry, and they must agree, or the factory would serve one room and build
 * items of another.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.Items.Rooms;

/// <summary>A bathroom object: toilets where crews cool down, sinks, decorations.</summary>
public sealed class BathroomItemModel(
    IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel, ICityData cityData, ItemServices services, IDisposer disposer)
    : RoomItemModel(RoomKinds.Bathroom, persistence, fireStationModel, cityData, services, disposer)
{
    /// <summary>
    /// Reads the list from the room's entry instead of repeating it, so a stat added there shows up
    /// here too.
    /// </summary>
    public static IEnumerable<StatType> GetStatBoosterTypes() => RoomKinds.Bathroom.BoostedStats;

    /// <summary>Makes the room's items.</summary>
    public interface IFactory : IRoomItemFactory;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, ItemServices services, IDisposer disposer)
        : RoomItemFactory(RoomKinds.Bathroom, cityData, services, disposer, static (p, s, c, sv, d) => new BathroomItemModel(p, s, c, sv, d)), IFactory;
}
