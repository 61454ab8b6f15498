using Pyrelane.Foundation.Optionals;

namespace Pyrelane.Game.Operations.Driving.DrivingPaths;

/// <summary>Finds a road by station, incident type, step and key.</summary>
public interface IDrivingPathProvider
{
    IOptional<IDrivingPath> GetDrivingPath(int fireStationId, IncidentType incidentType, DrivingStep drivingStep, DrivingPathKey pathKey);
}
