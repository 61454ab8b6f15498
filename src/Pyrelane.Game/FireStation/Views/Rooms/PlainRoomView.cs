using Pyrelane.Game.FireStation.Layout.Rooms;

namespace Pyrelane.Game.FireStation.Views.Rooms;

/// <summary>A room with nothing beyond its items, such as the water station's platform.</summary>
public sealed class PlainRoomView(RoomLayout layout) : AreaView(layout);
