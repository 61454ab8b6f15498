using System.Numerics;
using Pyrelane.Game.Operations;

namespace Pyrelane.Game.FireStation.Layout.Routes;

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
