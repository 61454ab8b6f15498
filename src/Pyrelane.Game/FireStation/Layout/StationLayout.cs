using Pyrelane.Engine.Navigation;
using Pyrelane.Engine.World;
using Pyrelane.Game.FireStation.Layout.Rooms;
using Pyrelane.Game.FireStation.Layout.Routes;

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

    /// <summary>The water a boat garage's boats run on, in world space; none for a station whose vehicles drive.</summary>
    public IReadOnlyList<FloorRect> Water { get; init; } = [];

    /// <summary>Where the canal its boats run on begins behind the plot, as a world z; none without boats.</summary>
    public float? CanalSouth { get; init; }
}
