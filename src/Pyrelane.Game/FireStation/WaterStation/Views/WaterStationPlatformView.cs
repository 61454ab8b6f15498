using Pyrelane.Game.FireStation.Layout.Rooms;
using Pyrelane.Game.FireStation.Views.Rooms;

namespace Pyrelane.Game.FireStation.WaterStation.Views;

/// <summary>The platform that carries the tower and the refill stations, as a room of station 1.</summary>
public sealed class WaterStationPlatformView(RoomLayout layout) : AreaView(layout);
