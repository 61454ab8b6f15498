using Pyrelane.Game.FireStation.Layout.Rooms;
using Pyrelane.Game.FireStation.Layout.Routes;

namespace Pyrelane.Game.FireStation.Views.Rooms;

/// <summary>A garage: where each vehicle item parks and where its crew board.</summary>
public sealed class GarageView(RoomLayout layout) : InteractableRoomView(layout)
{
    public IReadOnlyList<ParkingLayout> TruckParkingProperties => Layout.Parking;

    /// <exception cref="KeyNotFoundException">No bay of the garage belongs to that item.</exception>
    public ParkingLayout GetParking(int itemId) =>
        Layout.Parking.FirstOrDefault(p => p.ItemId == itemId) ?? throw new KeyNotFoundException($"No parking place for item {itemId} in {AreaType}");
}
