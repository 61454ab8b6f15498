using System.Numerics;

namespace Pyrelane.Game.Operations.Driving.DrivingPaths;

/// <summary>One authored road of the city.</summary>
public interface IDrivingPath
{
    /// <summary>0 for a road every station shares.</summary>
    int FireStationId { get; }

    IncidentType IncidentType { get; }

    DrivingPathId DrivingPathId { get; }

    int PathType { get; }

    int PathEase { get; }

    bool TeleportToFirstPoint { get; }

    /// <summary>The road's points as driven from or to <paramref name="parkingPosition"/>; a new list every call.</summary>
    List<Vector3> GetWaypoints(Vector3 parkingPosition);

    /// <summary>The length of the authored points alone.</summary>
    float GetPathLength();
}

/// <summary>
/// An authored road. With <see cref="ProjectFirstPoint"/> a vehicle joins it by a perpendicular: the first point
/// gives way to the foot of the perpendicular from the join point, with the join point itself in front. A return
/// road is authored from the call towards the station, so it is joined at its far end.
/// </summary>
public sealed class DrivingPath(
    int fireStationId, IncidentType incidentType, DrivingPathId drivingPathId, IReadOnlyList<Vector3> waypoints) : IDrivingPath
{
    private float _pathLength;

    public int FireStationId { get; } = fireStationId;

    public IncidentType IncidentType { get; } = incidentType;

    public DrivingPathId DrivingPathId { get; } = drivingPathId;

    public int PathType { get; init; }

    public int PathEase { get; init; } = 1;

    public bool ProjectFirstPoint { get; init; } = true;

    public bool TeleportToFirstPoint { get; init; }

    public IReadOnlyList<Vector3> Waypoints { get; } = waypoints;

    public List<Vector3> GetWaypoints(Vector3 parkingPosition)
    {
        var points = Waypoints.ToList();
        var isReturn = DrivingPathId.PathKey == DrivingPathKey.Return;
        if (isReturn)
            points.Reverse();
        if (ProjectFirstPoint && points.Count >= 2)
        {
            points[0] = Project(parkingPosition, points[0], points[1]);
            points.Insert(0, parkingPosition);
        }

        if (isReturn)
            points.Reverse();
        return points;
    }

    public float GetPathLength()
    {
        if (_pathLength > 0)
            return _pathLength;
        for (var i = 1; i < Waypoints.Count; i++)
            _pathLength += Vector3.Distance(Waypoints[i - 1], Waypoints[i]);
        return _pathLength;
    }

    /// <summary>The foot of the perpendicular from <paramref name="point"/> on the line through a and b, not clamped.</summary>
    public static Vector3 Project(Vector3 point, Vector3 a, Vector3 b)
    {
        var d = b - a;
        var lengthSquared = d.LengthSquared();
        return lengthSquared < float.Epsilon ? a : a + (d * (Vector3.Dot(point - a, d) / lengthSquared));
    }
}
