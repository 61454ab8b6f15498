using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.GameData.Stations;

namespace Pyrelane.Game.Operations.Incidents;

/// <summary>When the level starts, starts the spawning of every station for every incident type it has staff of.</summary>
public sealed class IncidentInitializer(
    IncidentSpawnModel.Factory factory, IStaffData staff, IIncidentsConfig config, ICityFireStations city) : IInitializable
{
    public void Initialize()
    {
        foreach (var station in city.FireStations)
            foreach (var area in staff.GetAvailableStaffAreas(station.FireStationId))
                if (config.IsEmergencyStaff(area))
                    factory.Create(station, config.AreaToIncidentType(area));
    }
}
