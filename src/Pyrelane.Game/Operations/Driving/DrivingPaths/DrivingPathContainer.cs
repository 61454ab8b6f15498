/*
 * Indexes the roads by station, incident type, step and key at construction, then answers lookups
 * from that index, turning a miss into a logged error and an empty optional.
 */
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;

namespace Pyrelane.Game.Operations.Driving.DrivingPaths;

/// <summary>The city's roads; a road of station 0 serves every station that has none of its own.</summary>
public sealed class DrivingPathContainer : IDrivingPathProvider
{
    private readonly Dictionary<(int, IncidentType, DrivingStep, DrivingPathKey), IDrivingPath> _paths = [];
    private readonly IMVPLogger _logger;

    public DrivingPathContainer(IEnumerable<IDrivingPath> paths, IMVPLogger logger)
    {
        _logger = logger;
        // Add throws on a repeated key, so two roads must differ in at least one of the four
        // parts.
        foreach (var path in paths)
            _paths.Add((path.FireStationId, path.IncidentType, path.DrivingPathId.Step, path.DrivingPathId.PathKey), path);
    }

    public IOptional<IDrivingPath> GetDrivingPath(
        int fireStationId, IncidentType incidentType, DrivingStep drivingStep, DrivingPathKey pathKey)
    {
        // Order matters: station 3's own road hides the shared one, and key 0 is tried only after
        // 3 misses.
        if (_paths.TryGetValue((fireStationId, incidentType, drivingStep, pathKey), out var path)
            || _paths.TryGetValue((0, incidentType, drivingStep, pathKey), out path))
            return Optional.Of(path);
        _logger.Error($"Path ({fireStationId} {incidentType} {drivingStep} {pathKey}) could not be found");
        return Optional.Empty<IDrivingPath>();
    }
}
