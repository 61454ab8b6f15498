/*
 * Holds what all items of a room share and adds the saved record and station on each call, leaving
 * the concrete class to the delegate.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;

namespace Pyrelane.Game.FireStation.Items.Rooms;

/// <summary>Makes the items of the room <paramref name="kind"/> names, each by <paramref name="make"/>.</summary>
public abstract class RoomItemFactory(
    RoomKind kind, ICityData cityData, ItemServices services, IDisposer disposer,
    Func<IUpgradeableItemPersistence, IFireStationModel, ICityData, ItemServices, IDisposer, RoomItemModel> make) : IRoomItemFactory
{
    /// <summary>
    /// UpgradeableItemFactory keys its dictionary by this value, so two bound factories with one
    /// area make its constructor throw.
    /// </summary>
    public AreaType AreaType => kind.AreaType;

    public IUpgradeableItem Create(IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel) =>
        make(persistence, fireStationModel, cityData, services, disposer);
}
