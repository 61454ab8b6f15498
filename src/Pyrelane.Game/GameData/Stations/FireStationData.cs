/*
 * Lists the fire stations and gives the cost and duration of unlocking each, from a dictionary
 * keyed by station id. The constructor accepts a missing table, and the first lookup then throws
 * through the Stations property.
 */
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.CityTables;

namespace Pyrelane.Game.GameData.Stations;

/// <summary>The city's fire stations, in unlock order, with the price and length of unlocking each.</summary>
public interface IFireStationData
{
    IEnumerable<int> GetFireStationIds();

    double GetCost(int fireStationId);

    double GetDurationInSeconds(int fireStationId);
}

/// <summary>Reads the station table.</summary>
public sealed class FireStationData : IFireStationData
{
    private const string Table = "FireStationData";
    /// <summary>
    /// Stays null when the table is missing; an empty table gives an empty dictionary instead and
    /// lists no stations.
    /// </summary>
    private readonly Dictionary<int, FireStationDataEntity.Param>? _stations;

    public FireStationData(string prefix, IImportEntityProvider provider)
    {
        var rows = provider.GetEntity<FireStationDataEntity>(prefix)?.Params;
        if (rows is not null)
            _stations = Keyed.Unique(rows, r => r.FireStationId, r => $"{Table} gives station {r.FireStationId} twice");
    }

    private Dictionary<int, FireStationDataEntity.Param> Stations => _stations ?? throw new MissingTableException(Table);

    /// <summary>
    /// Nothing is sorted here: ids come out as the dictionary enumerates them, having been filled
    /// in row order, so the table's row order matters.
    /// </summary>
    public IEnumerable<int> GetFireStationIds() => Stations.Keys;

    public double GetCost(int fireStationId) => Row(fireStationId).Cost;

    public double GetDurationInSeconds(int fireStationId) => Row(fireStationId).DurationInSeconds;

    private FireStationDataEntity.Param Row(int id) =>
        Stations.TryGetValue(id, out var row) ? row : throw new KeyNotFoundException($"Cannot find data for FireStation: {id}");
}
