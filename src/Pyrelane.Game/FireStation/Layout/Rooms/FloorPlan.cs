using System.Numerics;

namespace Pyrelane.Game.FireStation.Layout.Rooms;

/// <summary>
/// A station's floor plan: which rooms stand where around its walkable corridors, where staff appear, and the roads
/// its vehicles take. Station space has the street along its south (z &lt; 0) and the rear lane along its north.
/// </summary>
public sealed record FloorPlan(
    string Name,
    IReadOnlyList<RoomPlacement> Rooms,
    IReadOnlyList<FloorRect> Corridors,
    Vector2 Spawn,
    float RearLaneZ)
{
    /// <summary>Where the station's front pavement ends and the street's near kerb begins.</summary>
    public const float StreetZ = -1.5f;

    /// <summary>The line vehicles drive along in front of the station, across the garages' fronts.</summary>
    public const float FrontLaneZ = -4;
}
