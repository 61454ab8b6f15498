using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.CityTables;

namespace Pyrelane.Game.GameData.Stations;

/// <summary>The base value of every stat of every station.</summary>
public interface IBaseStatsData
{
    double GetBaseStatValue(StatType statType, int fireStationId);
}

/// <summary>
/// Reads the base-stat table. A stat a station leaves out is 0, or, for a duration, +infinity: that step then never
/// ends, which the content checks forbid for shipped cities.
/// </summary>
public sealed class BaseStatsData : IBaseStatsData
{
    private const string Table = "BaseStats";
    private readonly Dictionary<int, Dictionary<StatType, float>>? _stats;

    public BaseStatsData(string prefix, IImportEntityProvider provider)
    {
        var rows = provider.GetEntity<BaseStatsEntity>(prefix)?.Params;
        if (rows is null)
            return;
        _stats = [];
        foreach (var row in rows)
        {
            if (!_stats.TryGetValue(row.FireStationId, out var station))
                _stats[row.FireStationId] = station = [];
            if (!station.TryAdd((StatType)row.StatId, row.Value))
                throw new InvalidTableException($"{Table} gives {(StatType)row.StatId} of station {row.FireStationId} twice");
        }
    }

    public double GetBaseStatValue(StatType statType, int fireStationId)
    {
        var stats = _stats ?? throw new MissingTableException(Table);
        if (!stats.TryGetValue(fireStationId, out var station))
            throw new KeyNotFoundException($"Cannot find data for FireStation: {fireStationId}");
        if (station.TryGetValue(statType, out var value))
            return value;
        return statType.GetValueType() == StatValueType.Duration ? double.PositiveInfinity : 0;
    }
}
