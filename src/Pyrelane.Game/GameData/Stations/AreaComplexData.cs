/*
 * Looks up what it costs and how long it takes to unlock each area complex of each station. The
 * constructor indexes the rows by station and then by complex type, and the index is not changed
 * afterwards. Cost and duration share one strict row lookup that throws for unknown keys, while
 * listing the complexes accepts any station id.
 */
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.CityTables;

namespace Pyrelane.Game.GameData.Stations;

/// <summary>Each station's area complexes, with the price and length of unlocking each.</summary>
public interface IAreaComplexData
{
    double GetUnlockCost(int fireStationId, AreaComplexType complexType);

    double GetDurationInSeconds(int fireStationId, AreaComplexType complexType);

    IEnumerable<AreaComplexType> GetAvailableComplexes(int fireStationId);
}

/// <summary>Reads the complex table, which every city must ship, even empty.</summary>
public sealed class AreaComplexData : IAreaComplexData
{
    private const string Table = "AreaComplexUnlock";
    private readonly Dictionary<int, Dictionary<AreaComplexType, AreaComplexUnlockEntity.Param>> _complexes = [];

    public AreaComplexData(string prefix, IImportEntityProvider provider)
    {
        // Throws during construction if the table is absent, so the lookups need no check for it.
        // An empty table passes and leaves the index empty.
        var rows = provider.GetEntity<AreaComplexUnlockEntity>(prefix)?.Params ?? throw new MissingTableException(prefix + Table);
        foreach (var row in rows)
        {
            if (!_complexes.TryGetValue(row.FireStationId, out var station))
                _complexes[row.FireStationId] = station = [];
            // A complex may appear once per station; the same complex at another station is fine,
            // because each station has its own dictionary.
            if (!station.TryAdd((AreaComplexType)row.ComplexId, row))
                throw new InvalidTableException($"{Table} gives {(AreaComplexType)row.ComplexId} at station {row.FireStationId} twice");
        }
    }

    public double GetUnlockCost(int fireStationId, AreaComplexType complexType) => Row(fireStationId, complexType).Cost;

    public double GetDurationInSeconds(int fireStationId, AreaComplexType complexType) =>
        Row(fireStationId, complexType).DurationInSeconds;

    /// <summary>
    /// A station without rows yields an empty sequence, not an exception, so callers can list
    /// before asking for prices.
    /// </summary>
    public IEnumerable<AreaComplexType> GetAvailableComplexes(int fireStationId) =>
        _complexes.TryGetValue(fireStationId, out var station) ? station.Keys : [];

    /// <summary>
    /// Checks the station and the complex separately so that the exception tells which of the two
    /// is missing.
    /// </summary>
    private AreaComplexUnlockEntity.Param Row(int fireStationId, AreaComplexType complexType)
    {
        if (!_complexes.TryGetValue(fireStationId, out var station))
            throw new KeyNotFoundException($"Cannot find data for FireStationId: {fireStationId}");
        return station.TryGetValue(complexType, out var row)
            ? row
            : throw new KeyNotFoundException($"Cannot find data for FireStationId: {fireStationId} AreaComplex: {complexType}");
    }
}
