using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Operations.Driving.DrivingPaths;

namespace Pyrelane.Game.Operations.Driving;

/// <summary>How long a station's vehicle spends on the road in one trip of a call, whatever it does at the scene.</summary>
public interface ITripDriveTimes
{
    /// <summary>The seconds of every road of the trip, driven at the vehicles' speed; 0 where the city has no such trip.</summary>
    double DriveSeconds(int fireStationId, IncidentType incidentType);
}

/// <summary>
/// The roads of the city's trip for an incident type, as the station's vehicle drives them: their authored lengths at
/// the speed the vehicles drive at. A trip lasts its mission's duration or these drives, whichever is longer, since the
/// stay at the scene is only what the drives leave of the duration.
/// </summary>
public sealed class TripDriveTimes(IDrivingPathProvider paths, IDrivingSystemConfig config, CityId city, float speed) : ITripDriveTimes
{
    public double DriveSeconds(int fireStationId, IncidentType incidentType)
    {
        if (speed <= 0 || !config.CityDrivingSettings.TryGetValue((int)city, out var steps)
            || !steps.IncidentDrivingSettings.TryGetValue(incidentType, out var trip))
            return 0;
        var length = trip.Where(static step => step.Step == DrivingStep.GoTo)
            .Sum(step => paths.GetDrivingPath(fireStationId, incidentType, step.Step, step.PathKey)
                .Match(static road => (double)road.GetPathLength(), static () => 0));
        return length / speed;
    }
}
