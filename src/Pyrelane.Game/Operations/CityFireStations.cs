using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Operations;

/// <summary>The loaded city's stations as the operations walk them: the city's id, and its stations as they were built.</summary>
public sealed class CityFireStations(ICityModel city, IFireStationModels stations) : ICityFireStations
{
    public CityId CityId => city.CityId;

    public IReadOnlyList<IFireStationModel> FireStations => stations.FireStations;

    public IFireStationModel GetFireStation(int fireStationId) => stations.GetFireStation(fireStationId);
}
