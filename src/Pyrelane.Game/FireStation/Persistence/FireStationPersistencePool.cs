using Pyrelane.Game.Cities;
using Pyrelane.Game.GameData.Cities;

namespace Pyrelane.Game.FireStation.Persistence;

/// <summary>
/// The one live form of each station record the level reads, the current city's and any other city's: two wrappers
/// over one record would each miss the other's changes.
/// </summary>
public interface IFireStationPersistencePool
{
    /// <exception cref="InvalidOperationException">The current city has no record of that station.</exception>
    IFireStationPersistence GetCurrentCityFireStation(int fireStationId);

    /// <exception cref="InvalidOperationException">The city, or its station, has no record.</exception>
    IFireStationPersistence GetFireStationPersistence(CityId cityId, int fireStationId);
}

/// <summary>Opens a record on its first request and keeps it for the scope.</summary>
public sealed class FireStationPersistencePool(
    CityCollectionSavegame cities, ICityDataProvider cityData, FireStationPersistence.IFactory factory)
    : IFireStationPersistencePool
{
    private readonly Dictionary<(CityId, int), IFireStationPersistence> _opened = [];

    public IFireStationPersistence GetCurrentCityFireStation(int fireStationId) =>
        GetFireStationPersistence((CityId)cities.CurrentCityId, fireStationId);

    public IFireStationPersistence GetFireStationPersistence(CityId cityId, int fireStationId)
    {
        if (_opened.TryGetValue((cityId, fireStationId), out var opened))
            return opened;
        if (!cities.Cities.TryGetValue((int)cityId, out var city))
            throw new InvalidOperationException($"There is no Savegame for City: {cityId}");
        if (!city.FireStations.TryGetValue(fireStationId, out var record))
            throw new InvalidOperationException($"There is no Savegame for Fire Station: {fireStationId} on City {cityId}");
        return _opened[(cityId, fireStationId)] = factory.Create(cityId, fireStationId, record, cityData.GetCityData(cityId));
    }
}
