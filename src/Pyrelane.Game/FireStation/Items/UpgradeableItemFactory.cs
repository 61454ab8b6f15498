using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Items.Rooms;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;

namespace Pyrelane.Game.FireStation.Items;

/// <summary>
/// Picks the item class of each room: the room's own factory where one is bound, else the plain model of its kind, so
/// a room needs no class of its own to have items.
/// </summary>
public sealed class UpgradeableItemFactory(IEnumerable<IRoomItemFactory> rooms, ICityData cityData, ItemServices services, IDisposer disposer)
    : IUpgradeableItemFactory
{
    private readonly Dictionary<AreaType, IRoomItemFactory> _rooms = rooms.ToDictionary(static r => r.AreaType);

    public IUpgradeableItem Create(IFireStationModel fireStationModel, AreaType areaType, IUpgradeableItemPersistence persistence) =>
        _rooms.TryGetValue(areaType, out var room)
            ? room.Create(persistence, fireStationModel)
            : new RoomItemModel(RoomKinds.Of(areaType), persistence, fireStationModel, cityData, services, disposer);
}
