namespace Pyrelane.Game.FireStation.Layout.Rooms;

/// <summary>Where a room stands in a floor plan: its door's corner, its turn and whether it is mirrored across x.</summary>
/// <param name="Turn">0 puts the door wall at the room's south (-z), 180 at its north; garages use 0.</param>
public readonly record struct RoomPlacement(AreaType Area, float X, float Z, int Turn, bool Mirror = false);
