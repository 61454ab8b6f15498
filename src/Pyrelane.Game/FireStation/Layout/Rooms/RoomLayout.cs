using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;
using Pyrelane.Game.FireStation.Layout.Routes;

namespace Pyrelane.Game.FireStation.Layout.Rooms;

/// <summary>
/// One room of a station: what a tap hits, its floor, its templates per expansion level (the first is level 1), its
/// items, its queues and, by room, its phones and parking places.
/// </summary>
public sealed record RoomLayout(
    AreaType Area,
    SceneObject Root,
    BoxCollider ClickCollider,
    Bounds FloorBounds,
    SceneObject FocusPoint,
    IReadOnlyList<RoomTemplateLayout> Templates,
    IReadOnlyList<ItemLayout> Items,
    IReadOnlyList<QueueLayout> Queues,
    IReadOnlyList<PhoneLayout> Phones,
    IReadOnlyList<ParkingLayout> Parking)
{
    public ItemLayout? Item(int itemId) => Items.FirstOrDefault(item => item.ItemId == itemId);
}
