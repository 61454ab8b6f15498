/*
 * Indexes the imported station, area, complex, staff and base-stat tables by station id, so that
 * prices, durations and starting values are found by key. Each reader fills its dictionaries once,
 * in its constructor, and only reads them afterwards; a key given twice throws there. Four of the
 * readers accept an absent table and keep a null dictionary, so the first query throws
 * MissingTableException, while the complex reader throws on construction. List queries answer an
 * unknown station with an empty sequence, whereas value queries throw KeyNotFoundException, except
 * that a missing base stat gets a default.
 */
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.GameData.Tables;

namespace Pyrelane.Game.GameData.Stations;

/// <summary>The city's fire stations, in unlock order, with the price and length of unlocking each.</summary>
public interface IFireStationData
{
    /// <summary>
    /// Nothing sorts the ids: they come as the dictionary yields its keys, and it is filled in the
    /// table's row order.
    /// </summary>
    IEnumerable<int> GetFireStationIds();

    double GetCost(int fireStationId);

    double GetDurationInSeconds(int fireStationId);
}

/// <summary>Reads the station table.</summary>
public sealed class FireStationData : IFireStationData
{
    private const string Table = "FireStationData";
    /// <summary>
    /// Null means the table is absent; a table without rows gives an empty dictionary instead, so
    /// listing works and only lookups by id throw.
    /// </summary>
    private readonly Dictionary<int, FireStationDataEntity.Param>? _stations;

    public FireStationData(string prefix, IImportEntityProvider provider)
    {
        var rows = provider.GetEntity<FireStationDataEntity>(prefix)?.Params;
        if (rows is not null)
            _stations = Keyed.Unique(rows, r => r.FireStationId, r => $"{Table} gives station {r.FireStationId} twice");
    }

    private Dictionary<int, FireStationDataEntity.Param> Stations => _stations ?? throw new MissingTableException(Table);

    public IEnumerable<int> GetFireStationIds() => Stations.Keys;

    public double GetCost(int fireStationId) => Row(fireStationId).Cost;

    public double GetDurationInSeconds(int fireStationId) => Row(fireStationId).DurationInSeconds;

    /// <summary>
    /// An unknown id throws instead of giving 0, which a caller would take for a free, instant
    /// unlock.
    /// </summary>
    private FireStationDataEntity.Param Row(int id) =>
        Stations.TryGetValue(id, out var row) ? row : throw new KeyNotFoundException($"Cannot find data for FireStation: {id}");
}

/// <summary>Each station's areas and the price and length of each area level.</summary>
public interface IAreaData
{
    /// <summary>
    /// The price of going from currentLevel to the next level, not of currentLevel itself; 0 once
    /// the area is at its highest level.
    /// </summary>
    double GetCost(AreaId areaId, int currentLevel);

    double GetDurationInSeconds(AreaId areaId, int currentLevel);

    int GetAreaMaxLevel(AreaId areaId);

    IEnumerable<AreaType> GetAvailableAreas(int fireStationId);

    /// <summary>The areas of the whole city, which hang on station 1.</summary>
    IEnumerable<AreaType> GetAvailableCityScopedAreas();
}

/// <summary>Reads the area table.</summary>
public sealed class AreaData : IAreaData
{
    public const int K_cityScopedAreasAttachedToFireStationId = 1;

    private const string Table = "AreaData";
    /// <summary>
    /// Area types that count for the whole city. Their rows still sit under a station id in the
    /// table, so GetAvailableAreas lists them for that station too.
    /// </summary>
    private static readonly HashSet<AreaType> _cityScopedAreas = [AreaType.WaterStationPlatform];
    /// <summary>
    /// Station id, then area type, then level, leading to the row that holds the price and length
    /// of reaching that level.
    /// </summary>
    private readonly Dictionary<int, Dictionary<AreaType, Dictionary<int, AreaDataEntity.Param>>>? _areas;

    public AreaData(string prefix, IImportEntityProvider provider)
    {
        var rows = provider.GetEntity<AreaDataEntity>(prefix)?.Params;
        if (rows is null)
            return;
        // Assigned before the loop, so a table with no rows ends as empty and not as missing.
        _areas = [];
        foreach (var row in rows)
        {
            if (!_areas.TryGetValue(row.FireStationId, out var station))
                _areas[row.FireStationId] = station = [];
            // A level dictionary is created only when a row is about to go into it, so none stays
            // empty; GetAreaMaxLevel relies on this.
            if (!station.TryGetValue((AreaType)row.AreaType, out var levels))
                station[(AreaType)row.AreaType] = levels = [];
            if (!levels.TryAdd(row.AreaLevel, row))
                throw new InvalidTableException(
                    $"{Table} gives level {row.AreaLevel} of {(AreaType)row.AreaType} at station {row.FireStationId} twice");
        }
    }

    private Dictionary<int, Dictionary<AreaType, Dictionary<int, AreaDataEntity.Param>>> Areas =>
        _areas ?? throw new MissingTableException(Table);

    /// <summary>
    /// Next gives null only at or above the highest level, and that null becomes 0. With levels 1
    /// to 3, currentLevel 2 gives the cost in row 3, and currentLevel 3 gives 0.
    /// </summary>
    public double GetCost(AreaId areaId, int currentLevel) => Next(areaId, currentLevel)?.Cost ?? 0;

    public double GetDurationInSeconds(AreaId areaId, int currentLevel) => Next(areaId, currentLevel)?.DurationInSeconds ?? 0;

    /// <summary>
    /// The highest level number in the table, not the number of rows: levels 1, 2 and 5 give 5. Max
    /// throws on an empty sequence, but Levels either throws itself or returns at least one row.
    /// </summary>
    public int GetAreaMaxLevel(AreaId areaId) => Levels(areaId).Keys.Max();

    public IEnumerable<AreaType> GetAvailableAreas(int fireStationId) =>
        Areas.TryGetValue(fireStationId, out var station) ? station.Keys : [];

    /// <summary>
    /// Empty when station 1 has no row for a city-wide area. The filter runs as the result is
    /// enumerated, but a missing table throws at the call.
    /// </summary>
    public IEnumerable<AreaType> GetAvailableCityScopedAreas() =>
        GetAvailableAreas(K_cityScopedAreasAttachedToFireStationId).Where(_cityScopedAreas.Contains);

    /// <summary>
    /// The row that describes the step out of currentLevel. Level 0 reads row 1. A gap in the table
    /// is an error, not the end: with levels 1 and 3, currentLevel 1 is below the maximum of 3,
    /// finds no row 2 and throws.
    /// </summary>
    private AreaDataEntity.Param? Next(AreaId areaId, int currentLevel)
    {
        // This check also rejects an unknown area, because GetAreaMaxLevel goes through Levels,
        // which throws for it.
        if (currentLevel >= GetAreaMaxLevel(areaId))
            return null;
        return Levels(areaId).TryGetValue(currentLevel + 1, out var row)
            ? row
            : throw new KeyNotFoundException($"Cannot find data for AreaId: {areaId} Level: {currentLevel + 1}");
    }

    /// <summary>
    /// An unknown station and a station without this area end in the same exception, since AreaId
    /// names both.
    /// </summary>
    private Dictionary<int, AreaDataEntity.Param> Levels(AreaId areaId) =>
        Areas.TryGetValue(areaId.FireStationId, out var station) && station.TryGetValue(areaId.AreaType, out var levels)
            ? levels
            : throw new KeyNotFoundException($"{Table} has no {areaId}");
}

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
        // Only a null entity or null Params throws; an empty row list passes and leaves each
        // station without complexes. The message carries the prefix, which tells which city's
        // table is absent.
        var rows = provider.GetEntity<AreaComplexUnlockEntity>(prefix)?.Params ?? throw new MissingTableException(prefix + Table);
        foreach (var row in rows)
        {
            if (!_complexes.TryGetValue(row.FireStationId, out var station))
                _complexes[row.FireStationId] = station = [];
            if (!station.TryAdd((AreaComplexType)row.ComplexId, row))
                throw new InvalidTableException($"{Table} gives {(AreaComplexType)row.ComplexId} at station {row.FireStationId} twice");
        }
    }

    public double GetUnlockCost(int fireStationId, AreaComplexType complexType) => Row(fireStationId, complexType).Cost;

    public double GetDurationInSeconds(int fireStationId, AreaComplexType complexType) =>
        Row(fireStationId, complexType).DurationInSeconds;

    public IEnumerable<AreaComplexType> GetAvailableComplexes(int fireStationId) =>
        _complexes.TryGetValue(fireStationId, out var station) ? station.Keys : [];

    /// <summary>
    /// Looks up in two steps so that the message tells an unknown station from a station that lacks
    /// this complex.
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

/// <summary>Hiring and wages of each staffed area.</summary>
public interface IStaffData
{
    int GetAmountPerHire(AreaId areaId);

    double GetPricePerHire(AreaId areaId);

    double GetCostPerGameHour(AreaId areaId);

    /// <summary>
    /// Ask this before the other AreaId queries when an area may be unstaffed: it answers false
    /// where they throw.
    /// </summary>
    bool DoesRoomHaveStaff(AreaId areaId);

    IEnumerable<AreaType> GetAvailableStaffAreas(int fireStationId);

    int GetInitialAmount(AreaId areaId);
}

/// <summary>Reads the staff table.</summary>
public sealed class StaffData : IStaffData
{
    private const string Table = "StaffData";
    /// <summary>
    /// Station id, then area type. There is one row per area, with no level, so hiring figures do
    /// not change as the area is upgraded.
    /// </summary>
    private readonly Dictionary<int, Dictionary<AreaType, StaffDataEntity.Param>>? _staff;

    public StaffData(string prefix, IImportEntityProvider provider)
    {
        var rows = provider.GetEntity<StaffDataEntity>(prefix)?.Params;
        if (rows is null)
            return;
        _staff = [];
        foreach (var row in rows)
        {
            if (!_staff.TryGetValue(row.FireStationId, out var station))
                _staff[row.FireStationId] = station = [];
            if (!station.TryAdd((AreaType)row.AreaType, row))
                throw new InvalidTableException($"{Table} gives {(AreaType)row.AreaType} at station {row.FireStationId} twice");
        }
    }

    private Dictionary<int, Dictionary<AreaType, StaffDataEntity.Param>> Staff => _staff ?? throw new MissingTableException(Table);

    public int GetAmountPerHire(AreaId areaId) => Row(areaId).StaffAmountPerHire;

    public double GetPricePerHire(AreaId areaId) => Row(areaId).StaffCostPerHire;

    public double GetCostPerGameHour(AreaId areaId) => Row(areaId).StaffCostPerHour;

    public int GetInitialAmount(AreaId areaId) => Row(areaId).InitialAmount;

    /// <summary>
    /// False for an unknown station as well as for an area without staff; a missing table still
    /// throws.
    /// </summary>
    public bool DoesRoomHaveStaff(AreaId areaId) =>
        Staff.TryGetValue(areaId.FireStationId, out var station) && station.ContainsKey(areaId.AreaType);

    public IEnumerable<AreaType> GetAvailableStaffAreas(int fireStationId) =>
        Staff.TryGetValue(fireStationId, out var station) ? station.Keys : [];

    private StaffDataEntity.Param Row(AreaId areaId)
    {
        if (!Staff.TryGetValue(areaId.FireStationId, out var station))
            throw new KeyNotFoundException($"No staff data found for FireStationId: {areaId.FireStationId}");
        return station.TryGetValue(areaId.AreaType, out var row)
            ? row
            : throw new KeyNotFoundException($"No staff data found for {areaId}");
    }
}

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
    /// <summary>
    /// Values are held as float and widened to double on return, so 0.1 in the table reads as about
    /// 0.100000001; compare with a tolerance.
    /// </summary>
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
        // The defaults below apply only to a station with at least one row. A station with none
        // throws, so a wrong id does not pass for a station whose stats are all 0.
        if (!stats.TryGetValue(fireStationId, out var station))
            throw new KeyNotFoundException($"Cannot find data for FireStation: {fireStationId}");
        if (station.TryGetValue(statType, out var value))
            return value;
        // The stat's value type picks the default: 0 for a duration would mean a step that
        // finishes at once, the opposite of one that is not available.
        return statType.GetValueType() == StatValueType.Duration ? double.PositiveInfinity : 0;
    }
}

/// <summary>Dictionaries that refuse a key given twice.</summary>
internal static class Keyed
{
    /// <summary>
    /// The first row with a key is added and the second throws, so no row silently replaces
    /// another. The duplicate function runs only on a clash, so its message is not built for good
    /// rows. An empty sequence gives an empty dictionary.
    /// </summary>
    public static Dictionary<TKey, TRow> Unique<TKey, TRow>(IEnumerable<TRow> rows, Func<TRow, TKey> key, Func<TRow, string> duplicate)
        where TKey : notnull
    {
        var result = new Dictionary<TKey, TRow>();
        foreach (var row in rows)
        {
            if (!result.TryAdd(key(row), row))
                throw new InvalidTableException(duplicate(row));
        }

        return result;
    }
}
