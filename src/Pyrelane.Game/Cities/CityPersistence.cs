using System.Reactive.Concurrency;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Economy;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Persistence.Documents;

namespace Pyrelane.Game.Cities;

/// <summary>Makes the record of a newly unlocked city; it is the same for every city.</summary>
public interface ICitySavegameFactory
{
    CitySavegame Create(CityId cityId);
}

/// <summary>A city starts with no stations, no ad boost, no timed boosts and its idle income counted from now.</summary>
public sealed class CitySavegameFactory(IScheduler scheduler) : ICitySavegameFactory
{
    public CitySavegame Create(CityId cityId) => new()
    {
        AdBoost = new AdBoostSavegame { StartTimestamp = SerializableTimestamp.Of(DateTime.MinValue) },
        IdleSavegame = new IdleSavegame { LastIdleCollectedTimeStamp = SerializableTimestamp.Of(scheduler.Now.UtcDateTime) },
    };
}

/// <summary>
/// The saved state of one unlocked city. Its parts belong to the features that read them: the stations to the fire
/// stations, the boosts and idle income to the economy.
/// </summary>
public interface ICityPersistence
{
    CityId CityId { get; }

    /// <summary>The station records in their stored order, which is the city's station order.</summary>
    IReadOnlyDictionary<int, FireStationSavegame> FireStations { get; }

    IAdBoostPersistence AdBoostPersistence { get; }

    IIdlePersistence IdlePersistence { get; }

    ITimedBoostPoolPersistence TimedBoostPoolPersistence { get; }

    CitySavegame Savegame { get; }
}

/// <summary>Opens the city record's ad boost, idle income and timed boosts once, when the city is first asked for.</summary>
public sealed class CityPersistence(
    CityId cityId, CitySavegame savegame, AdBoostPersistence.IFactory adBoosts, IdlePersistence.IFactory idle,
    TimedBoostPoolPersistence.IFactory timedBoosts) : ICityPersistence
{
    public CityId CityId => cityId;

    public IReadOnlyDictionary<int, FireStationSavegame> FireStations => savegame.FireStations;

    public IAdBoostPersistence AdBoostPersistence { get; } = adBoosts.Create(savegame.AdBoost);

    public IIdlePersistence IdlePersistence { get; } = idle.Create(savegame.IdleSavegame);

    public ITimedBoostPoolPersistence TimedBoostPoolPersistence { get; } = timedBoosts.Create(savegame.TimedBoostPoolSavegame);

    public CitySavegame Savegame => savegame;
}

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
