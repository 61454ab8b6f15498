using System.Numerics;
using Pyrelane.Art.Furniture;
using Pyrelane.Engine.Navigation;
using Pyrelane.Engine.World;
using Pyrelane.Game.Operations;

namespace Pyrelane.Game.FireStation.Layout;

/// <summary>
/// Everything the scene views of one station read, by name: each entry is a scene object (a transform, placed and
/// turned) under the station's root, or a plain value measured in world space. Built once by
/// <see cref="StationBuilder"/>, so the furniture, the places figures go and the walkable floor cannot disagree.
/// </summary>
public sealed record StationLayout(
    int StationId,
    FloorPlan Plan,
    SceneObject Root,
    SceneObject BuiltGroup,
    SceneObject FocusPoint,
    SceneObject SpawnPoint,
    ProximityBoxLayout Proximity,
    ConstructionSiteLayout ConstructionSite,
    ComplexSiteLayout? ComplexSite,
    IReadOnlyList<RoomLayout> Rooms,
    IReadOnlyList<IncidentCounterLayout> Counters,
    IReadOnlyList<DrivingPathLayout> DrivingPaths,
    IReadOnlyList<FloorRect> Roads,
    NavSurface Walkable)
{
    /// <summary>The room of <paramref name="area"/>, or null when this station has none.</summary>
    public RoomLayout? Room(AreaType area) => Rooms.FirstOrDefault(room => room.Area == area);

    /// <summary>The whole station's ground in world space, roads included.</summary>
    public Bounds Footprint { get; init; }

    /// <summary>The squares the planting takes on the plot's open ground, in world space.</summary>
    public IReadOnlyList<FloorRect> Garden { get; init; } = [];
}

/// <summary>A trigger box on the "FireStation" layer that tells when the city camera is near the station.</summary>
public sealed record ProximityBoxLayout(SceneObject Box, BoxCollider Collider);

/// <summary>The site shown while the station is not built: outside the built group, tappable, with its sign.</summary>
/// <param name="TimerAnchor">Where the unlock timer floats, 3.5 above the site.</param>
public sealed record ConstructionSiteLayout(
    SceneObject Root, BoxCollider Collider, SceneObject Sign, SceneObject TextAnchor, SceneObject FocusPoint, SceneObject TimerAnchor);

/// <summary>Where the ambulance complex is bought: a tappable site with a marker that shows whether it can be paid.</summary>
public sealed record ComplexSiteLayout(
    SceneObject Root, BoxCollider Collider, SceneObject FocusPoint, SceneObject CanPayMarker, SceneObject CannotPayMarker,
    SceneObject TextAnchor, SceneObject TimerAnchor);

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

/// <summary>
/// The look of a room at one expansion level: an inactive template (floor, walls, and the construction object of the
/// next expansion, named and tagged "ConstructionSite"; the top level has none), with the bounds smoke fills, the
/// expand focus point (the timer floats 2.5 above it) and the floor figures wander on at that level.
/// </summary>
public sealed record RoomTemplateLayout(
    int Level, SceneObject Template, Bounds SmokeBounds, SceneObject ExpandFocusPoint, Bounds FloorBounds,
    SceneObject? ConstructionObject, SceneObject? NormalObject);

/// <summary>
/// One item of a room: its view object (where level copies go), its focus point, where a figure stands or sits at it,
/// one place per interaction slot at its top level, the placeholder shown before it is bought, and an inactive
/// template per level (level 1 uses the first; levels past the list use the last), its few looks spread over them.
/// </summary>
public sealed record ItemLayout(
    int ItemId,
    int ItemType,
    FurnitureKind Kind,
    int AreaLevel,
    SceneObject View,
    SceneObject FocusPoint,
    SceneObject StaffPose,
    IReadOnlyList<SceneObject> InteractionPoints,
    SceneObject? Placeholder,
    IReadOnlyList<SceneObject> LevelTemplates,
    bool HasSmoke,
    bool IsSeated,
    Bounds Solid)
{
    /// <summary>The template of look <paramref name="look"/> from 1 (the first level's) to the finest, whichever levels show it.</summary>
    public SceneObject Look(int look)
    {
        var looks = LevelTemplates.Distinct().ToList();
        return looks[Math.Clamp(look, 1, looks.Count) - 1];
    }
}

/// <summary>A straight queue: its corners front first, the spacing of its places and where a served figure goes.</summary>
public sealed record QueueLayout(QueueKind Kind, IReadOnlyList<Vector3> Corners, float Spacing, Vector3? PostQueueTarget)
{
    /// <summary>The place of the figure at <paramref name="index"/> (0 is the front), along the line and beyond it.</summary>
    public Vector3 Place(int index)
    {
        var direction = Vector3.Normalize(Corners[1] - Corners[0]);
        return Corners[0] + (direction * Spacing * index);
    }

    /// <summary>How many figures stand on the line itself.</summary>
    public int Capacity => (int)(Vector3.Distance(Corners[0], Corners[1]) / Spacing) + 1;
}

/// <summary>A phone of the lobby: its item, where its operator sits, and where its ring shows.</summary>
public sealed record PhoneLayout(int ItemId, SceneObject SeatPose, SceneObject RingAnchor);

/// <summary>Where a garage's vehicle item parks (facing out of the front) and where its crew get in.</summary>
public sealed record ParkingLayout(int ItemId, SceneObject Pose, IReadOnlyList<SceneObject> BoardingPoints);

/// <summary>A call counter over a room: fire or medical, its anchor (canvas and number; built hidden) and its model.</summary>
public sealed record IncidentCounterLayout(AreaType Area, IncidentType Incident, SceneObject Anchor, SceneObject Model, uint Colour);

/// <summary>The leg of a trip a path serves: driving along it, or the water station's drive-through.</summary>
public enum RouteStep
{
    GoTo = 0,
    Wait = 1,
    WaterStation = 2,
}

/// <summary>Which path of a step: the numbers are the keys the driving configuration stores.</summary>
public enum RouteKey
{
    None = 0,
    DriveOut = 1,
    Return = 2,
    GoToWaterStation = 100,
    DriveOutWaterStation = 101,
    WaterStationPreQueue = 102,
    WaterStationLane1 = 103,
}

/// <summary>How a path bends between its points.</summary>
public enum RouteShape
{
    Linear = 0,
    CatmullRom = 1,
}

/// <summary>
/// One authored driving path: the station it serves (0 = every station), the incident type, the step and key, its
/// points in authored order (a return runs from the incident towards the station), and its flags.
/// </summary>
public sealed record DrivingPathLayout(
    int StationId, IncidentType Incident, RouteStep Step, RouteKey Key, IReadOnlyList<Vector3> Points, RouteShape Shape,
    bool ProjectFirstPoint, bool TeleportToFirstPoint)
{
    /// <summary>The lane keys run on from the first: lane n (from 1) has key 102 + n.</summary>
    public static RouteKey Lane(int lane) => (RouteKey)((int)RouteKey.WaterStationPreQueue + lane);

    public float Length => Points.Zip(Points.Skip(1), Vector3.Distance).Sum();
}
