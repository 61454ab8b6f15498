using System.Numerics;

namespace Pyrelane.Game.FireStation.Layout;

/// <summary>A rectangle on the station's floor in metres: its minimum corner and its size along x and z.</summary>
public readonly record struct FloorRect(float X, float Z, float Width, float Depth)
{
    public float MaxX => X + Width;

    public float MaxZ => Z + Depth;

    public Vector3 Centre => new(X + (Width / 2), 0, Z + (Depth / 2));

    public bool Contains(Vector3 point, float margin = 0) =>
        point.X >= X + margin && point.X <= MaxX - margin && point.Z >= Z + margin && point.Z <= MaxZ - margin;

    public bool Overlaps(FloorRect other) => X < other.MaxX && other.X < MaxX && Z < other.MaxZ && other.Z < MaxZ;

    public FloorRect Grow(float by) => new(X - by, Z - by, Width + (2 * by), Depth + (2 * by));

    public static FloorRect Around(Vector3 a, Vector3 b) =>
        new(MathF.Min(a.X, b.X), MathF.Min(a.Z, b.Z), MathF.Abs(a.X - b.X), MathF.Abs(a.Z - b.Z));
}

/// <summary>Where one kind of item stands in a room: the n-th item of that type takes the n-th spot of that type.</summary>
/// <param name="ItemType">The item type of the room's table (a room's item-type enumeration as a number).</param>
/// <param name="Turn">Degrees about the vertical; 0 faces the room's back (+z), away from its door.</param>
public readonly record struct ItemSpot(int ItemType, float X, float Z, float Turn);

/// <summary>Which queue of a station a line of waiting places belongs to.</summary>
public enum QueueKind
{
    EquipmentRoomEquip = 0,
    EquipmentRoomCooldown = 1,
    Kitchen = 2,
    Bathroom = 3,
    Garage = 4,
    MedicalEquipmentRoomEquip = 5,
    MedicalEquipmentRoomCooldown = 6,
    MedicalGarage = 7,
}

/// <summary>A straight queue in room space: its front, its back, and where a figure goes once served (if anywhere).</summary>
public readonly record struct QueueLine(QueueKind Kind, Vector2 Front, Vector2 Back, Vector2? PostQueueTarget = null);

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

/// <summary>Where a room stands in a floor plan: its door's corner, its turn and whether it is mirrored across x.</summary>
/// <param name="Turn">0 puts the door wall at the room's south (-z), 180 at its north; garages use 0.</param>
public readonly record struct RoomPlacement(AreaType Area, float X, float Z, int Turn, bool Mirror = false);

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
