/*
 * Serves the cost, duration and maximum level of station areas from a three-step index of station,
 * area type and level built in the constructor. A missing table is tolerated there and reported
 * only when a lookup goes through the Areas property. Cost and duration take the current level and
 * describe the step to the next one.
 */
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.CityTables;

namespace Pyrelane.Game.GameData.Stations;

/// <summary>Each station's areas and the price and length of each area level.</summary>
public interface IAreaData
{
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
    /// Area types that belong to the city as a whole; GetAvailableCityScopedAreas filters station
    /// 1's areas by this set.
    /// </summary>
    private static readonly HashSet<AreaType> _cityScopedAreas = [AreaType.WaterStationPlatform];
    /// <summary>
    /// Null means the table was missing, which differs from an empty dictionary, where the table
    /// exists but has no rows. Read it through Areas to keep that distinction.
    /// </summary>
    private readonly Dictionary<int, Dictionary<AreaType, Dictionary<int, AreaDataEntity.Param>>>? _areas;

    public AreaData(string prefix, IImportEntityProvider provider)
    {
        var rows = provider.GetEntity<AreaDataEntity>(prefix)?.Params;
        if (rows is null)
            return;
        _areas = [];
        foreach (var row in rows)
        {
            if (!_areas.TryGetValue(row.FireStationId, out var station))
                _areas[row.FireStationId] = station = [];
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
    /// At the maximum level there is no next row, so the cost is 0.
    /// </summary>
    public double GetCost(AreaId areaId, int currentLevel) => Next(areaId, currentLevel)?.Cost ?? 0;

    public double GetDurationInSeconds(AreaId areaId, int currentLevel) => Next(areaId, currentLevel)?.DurationInSeconds ?? 0;

    /// <summary>
    /// Max always has a key to work on, because a level dictionary is created only when a row is
    /// about to be added to it.
    /// </summary>
    public int GetAreaMaxLevel(AreaId areaId) => Levels(areaId).Keys.Max();

    /// <summary>
    /// These include city-scoped areas when station 1 has them; nothing is filtered out here.
    /// </summary>
    public IEnumerable<AreaType> GetAvailableAreas(int fireStationId) =>
        Areas.TryGetValue(fireStationId, out var station) ? station.Keys : [];

    public IEnumerable<AreaType> GetAvailableCityScopedAreas() =>
        GetAvailableAreas(K_cityScopedAreasAttachedToFireStationId).Where(_cityScopedAreas.Contains);

    /// <summary>
    /// Finds the row being upgraded to: with levels 1 to 3, level 1 gives row 2 and level 3 gives
    /// null. A gap below the maximum throws, so a missing row is not mistaken for a free upgrade.
    /// </summary>
    private AreaDataEntity.Param? Next(AreaId areaId, int currentLevel)
    {
        if (currentLevel >= GetAreaMaxLevel(areaId))
            return null;
        return Levels(areaId).TryGetValue(currentLevel + 1, out var row)
            ? row
            : throw new KeyNotFoundException($"Cannot find data for AreaId: {areaId} Level: {currentLevel + 1}");
    }

    private Dictionary<int, AreaDataEntity.Param> Levels(AreaId areaId) =>
        Areas.TryGetValue(areaId.FireStationId, out var station) && station.TryGetValue(areaId.AreaType, out var levels)
            ? levels
            : throw new KeyNotFoundException($"{Table} has no {areaId}");
}
