using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Cities;

/// <summary>The records of every unlocked city: a city is unlocked exactly when it has one.</summary>
public interface ICityPersistencePool
{
    /// <exception cref="InvalidOperationException">The city has no record.</exception>
    ICityPersistence GetCityPersistence(CityId cityId);

    /// <exception cref="InvalidOperationException">The city or the station has no record.</exception>
    FireStationSavegame GetFireStationSavegame(CityId cityId, int fireStationId);

    /// <summary>The cities that have a record; a city is only ever added.</summary>
    IReadOnlyReactiveCollection<CityId> UnlockedCities { get; }

    /// <exception cref="InvalidOperationException">The city already has a record.</exception>
    void CreateSavegame(CityId cityId);

    /// <summary>Gives the event city a fresh record, for a newly joined event.</summary>
    /// <exception cref="InvalidOperationException">The event city is the current city.</exception>
    void RecreateEventSavegame();
}

/// <summary>Changes the loaded savegame's city section directly; each city's persistence is made on first request.</summary>
public sealed class CityPersistencePool : ICityPersistencePool, IDisposable
{
    private readonly ICitySavegameFactory _factory;
    private readonly CityCollectionSavegame _section;
    private readonly IFactory<CityId, CitySavegame, CityPersistence> _persistenceFactory;
    private readonly ReactiveCollection<CityId> _unlocked;
    private readonly Dictionary<CityId, ICityPersistence> _persistences = [];

    public CityPersistencePool(
        ICitySavegameFactory factory, CityCollectionSavegame section, IFactory<CityId, CitySavegame, CityPersistence> persistenceFactory)
    {
        _factory = factory;
        _section = section;
        _persistenceFactory = persistenceFactory;
        _unlocked = new ReactiveCollection<CityId>(section.Cities.Keys.Select(static k => (CityId)k));
    }

    public IReadOnlyReactiveCollection<CityId> UnlockedCities => _unlocked;

    public ICityPersistence GetCityPersistence(CityId cityId)
    {
        if (!_section.Cities.TryGetValue((int)cityId, out var record))
            throw new InvalidOperationException($"There is no Savegame for City: {cityId}");
        if (!_persistences.TryGetValue(cityId, out var persistence))
            _persistences[cityId] = persistence = _persistenceFactory.Create(cityId, record);
        return persistence;
    }

    public FireStationSavegame GetFireStationSavegame(CityId cityId, int fireStationId) =>
        GetCityPersistence(cityId).FireStations.TryGetValue(fireStationId, out var station)
            ? station
            : throw new InvalidOperationException($"There is no Savegame for Fire Station: {fireStationId} on City {cityId}");

    public void CreateSavegame(CityId cityId)
    {
        if (_unlocked.Contains(cityId))
            throw new InvalidOperationException($"{cityId} City Savegame already exists");
        _section.Cities[(int)cityId] = _factory.Create(cityId);
        _unlocked.Add(cityId);
    }

    public void RecreateEventSavegame()
    {
        if (_section.CurrentCityId == (int)CityId.EventCity)
            throw new InvalidOperationException("Cannot replace the event city if it is currently in use");
        _section.Cities.Remove((int)CityId.EventCity);
        _persistences.Remove(CityId.EventCity);
        _section.Cities[(int)CityId.EventCity] = _factory.Create(CityId.EventCity);
        if (!_unlocked.Contains(CityId.EventCity))
            _unlocked.Add(CityId.EventCity);
    }

    public void Dispose() => _unlocked.Dispose();
}
