using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Operations;

/// <summary>The fire stations of the loaded city, locked ones included, in the order of its record.</summary>
public interface ICityFireStations
{
    CityId CityId { get; }

    IReadOnlyList<IFireStationModel> FireStations { get; }

    /// <exception cref="KeyNotFoundException">The city has no station of that id.</exception>
    IFireStationModel GetFireStation(int fireStationId);
}
