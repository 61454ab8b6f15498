using Pyrelane.Game.Economy;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Cities;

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
