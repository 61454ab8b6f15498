using Pyrelane.Game.Cities;

namespace Pyrelane.Game.GameData.Stats;

/// <summary>The stats of every station of the current city, locked or not.</summary>
public interface IFireStationStatsModelPool
{
    IEnumerable<IFireStationStatsModel> FireStations { get; }

    IFireStationStatsModel GetStatsModel(int fireStationId);
}

/// <summary>
/// Makes the stats of every station the current city's record holds when the level starts, so a station has its stats
/// before it is unlocked. A record whose station has no base stats fails the level: a shipped station is never removed.
/// </summary>
public sealed class FireStationStatsModelPool : IFireStationStatsModelPool
{
    private readonly Dictionary<int, IFireStationStatsModel> _stations = [];

    public FireStationStatsModelPool(CitySavegame city, FireStationStatsModel.IFactory factory)
    {
        ArgumentNullException.ThrowIfNull(city);
        ArgumentNullException.ThrowIfNull(factory);
        foreach (var id in city.FireStations.Keys)
            _stations[id] = factory.Create(id);
    }

    public IEnumerable<IFireStationStatsModel> FireStations => _stations.Values;

    public IFireStationStatsModel GetStatsModel(int fireStationId) =>
        _stations.TryGetValue(fireStationId, out var stats)
            ? stats
            : throw new KeyNotFoundException($"The current city has no fire station {fireStationId}");
}
