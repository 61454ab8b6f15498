using Pyrelane.Engine.World;
using Pyrelane.Game.FireStation.Layout.Rooms;
using Pyrelane.Game.FireStation.Layout.Routes;

namespace Pyrelane.Game.FireStation.Layout.Water;

/// <summary>
/// The water station of a city: its platform (the tower and one refill station per lane), its proximity box and
/// focus point, the parent under which its look goes, one look per number of open lanes (0 to all), the gates, the
/// gauge and its paths: the shared pre-queue and lanes, and per station the way there and the way on to the incident.
/// </summary>
public sealed record WaterStationLayout(
    SceneObject Root,
    RoomLayout Platform,
    ProximityBoxLayout Proximity,
    SceneObject FocusPoint,
    SceneObject ExpansionLevelsParent,
    IReadOnlyList<SceneObject> LooksByOpenLanes,
    IReadOnlyList<LaneGateLayout> Gates,
    WaterGaugeLayout Gauge,
    IReadOnlyList<DrivingPathLayout> DrivingPaths)
{
    /// <summary>The roads the trucks take round the platform, in world space: the forecourt, the back road and the east road.</summary>
    public IReadOnlyList<FloorRect> Roads { get; init; } = [];
}
