using System.Numerics;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.Operations.Driving;

/// <summary>One step of a trip and the path it drives.</summary>
public sealed record DrivingPathId(DrivingStep Step, DrivingPathKey PathKey);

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

/// <summary>Finds a road by station, incident type, step and key.</summary>
public interface IDrivingPathProvider
{
    IOptional<IDrivingPath> GetDrivingPath(int fireStationId, IncidentType incidentType, DrivingStep drivingStep, DrivingPathKey pathKey);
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

/// <summary>The city's roads; a road of station 0 serves every station that has none of its own.</summary>
public sealed class DrivingPathContainer : IDrivingPathProvider
{
    private readonly Dictionary<(int, IncidentType, DrivingStep, DrivingPathKey), IDrivingPath> _paths = [];
    private readonly IMVPLogger _logger;

    public DrivingPathContainer(IEnumerable<IDrivingPath> paths, IMVPLogger logger)
    {
        _logger = logger;
        foreach (var path in paths)
            _paths.Add((path.FireStationId, path.IncidentType, path.DrivingPathId.Step, path.DrivingPathId.PathKey), path);
    }

    public IOptional<IDrivingPath> GetDrivingPath(
        int fireStationId, IncidentType incidentType, DrivingStep drivingStep, DrivingPathKey pathKey)
    {
        if (_paths.TryGetValue((fireStationId, incidentType, drivingStep, pathKey), out var path)
            || _paths.TryGetValue((0, incidentType, drivingStep, pathKey), out path))
            return Optional.Of(path);
        _logger.Error($"Path ({fireStationId} {incidentType} {drivingStep} {pathKey}) could not be found");
        return Optional.Empty<IDrivingPath>();
    }
}

/// <summary>The steps of one trip per incident type, for one city.</summary>
public sealed record DrivingStepsConfig(IReadOnlyDictionary<IncidentType, IReadOnlyList<DrivingPathId>> IncidentDrivingSettings);

/// <summary>The trips of every city.</summary>
public interface IDrivingSystemConfig
{
    IReadOnlyDictionary<int, DrivingStepsConfig> CityDrivingSettings { get; }
}

/// <inheritdoc cref="IDrivingSystemConfig"/>
public sealed record DrivingSystemConfig(IReadOnlyDictionary<int, DrivingStepsConfig> CityDrivingSettings) : IDrivingSystemConfig
{
    /// <summary>A plain trip: out along the road, wait at the call, and back.</summary>
    public static IReadOnlyList<DrivingPathId> PlainTrip { get; } =
    [
        new(DrivingStep.GoTo, DrivingPathKey.DriveOut),
        new(DrivingStep.Wait, DrivingPathKey.None),
        new(DrivingStep.GoTo, DrivingPathKey.Return),
    ];

    /// <summary>A trip that fills the tank at the water station on the way out.</summary>
    public static IReadOnlyList<DrivingPathId> WaterStationTrip { get; } =
    [
        new(DrivingStep.GoTo, DrivingPathKey.GoToWaterStation),
        new(DrivingStep.WaterStation, DrivingPathKey.None),
        new(DrivingStep.GoTo, DrivingPathKey.DriveOutWaterStation),
        new(DrivingStep.Wait, DrivingPathKey.None),
        new(DrivingStep.GoTo, DrivingPathKey.Return),
    ];

    /// <summary>The shipped trips: plain ones everywhere, through the water station for fire calls in the desert.</summary>
    public static DrivingSystemConfig Standard { get; } = new(new Dictionary<int, DrivingStepsConfig>
    {
        [(int)CityId.IdleCity] = Plain(),
        [(int)CityId.CapitalCity] = Plain(),
        [(int)CityId.DesertCity] = new(new Dictionary<IncidentType, IReadOnlyList<DrivingPathId>>
        {
            [IncidentType.Fire] = WaterStationTrip,
            [IncidentType.Medical] = PlainTrip,
        }),
    });

    private static DrivingStepsConfig Plain() => new(new Dictionary<IncidentType, IReadOnlyList<DrivingPathId>>
    {
        [IncidentType.Fire] = PlainTrip,
        [IncidentType.Medical] = PlainTrip,
    });
}
