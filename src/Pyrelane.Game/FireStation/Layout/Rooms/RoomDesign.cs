using System.Numerics;
using Pyrelane.Game.FireStation.Layout.Routes;

namespace Pyrelane.Game.FireStation.Layout.Rooms;

/// <summary>
/// How one room is drawn and furnished, in its own space: x across its door wall, z away from the door, which opens
/// onto the corridor at z = 0 (a garage's staff door is on its x = 0 wall instead). Each expansion level is a rectangle
/// containing the one before, grown away from the door.
/// </summary>
public sealed record RoomDesign(
    AreaType Area,
    IReadOnlyList<FloorRect> Levels,
    FloorRect Door,
    IReadOnlyList<ItemSpot> Spots,
    IReadOnlyList<QueueLine> Queues,
    uint FloorLight,
    uint FloorDark)
{
    /// <summary>For garages: where each vehicle parks, centre of the bay, facing -z (out through the front opening).</summary>
    public IReadOnlyList<Vector2> Bays { get; init; } = [];

    /// <summary>For garages: the people a vehicle carries, one boarding place each.</summary>
    public int Crew { get; init; }

    public bool IsGarage => Bays.Count > 0;

    public FloorRect Largest => Levels[^1];
}
