/*
 * Answers hiring, wage and initial staffing questions for an area of a station. The constructor
 * indexes the rows by station and area type, and leaves the index null if the table is missing, so
 * the error comes at the first lookup through the Staff property. The figures use a strict row
 * lookup that throws, whereas the presence check and the listing accept areas and stations without
 * staff.
 */
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.CityTables;

namespace Pyrelane.Game.GameData.Stations;

/// <summary>Hiring and wages of each staffed area.</summary>
public interface IStaffData
{
    int GetAmountPerHire(AreaId areaId);

    double GetPricePerHire(AreaId areaId);

    double GetCostPerGameHour(AreaId areaId);

    bool DoesRoomHaveStaff(AreaId areaId);

    IEnumerable<AreaType> GetAvailableStaffAreas(int fireStationId);

    int GetInitialAmount(AreaId areaId);
}

/// <summary>Reads the staff table.</summary>
public sealed class StaffData : IStaffData
{
    private const string Table = "StaffData";
    /// <summary>
    /// Null marks a missing table, while an empty dictionary marks a table without rows.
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
            // Each area of a station has exactly one row, so a second one is rejected instead of
            // overwriting the first.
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
    /// Call this first when an area may be unstaffed, since the figure lookups throw for it. It
    /// still throws if the whole table is missing.
    /// </summary>
    public bool DoesRoomHaveStaff(AreaId areaId) =>
        Staff.TryGetValue(areaId.FireStationId, out var station) && station.ContainsKey(areaId.AreaType);

    public IEnumerable<AreaType> GetAvailableStaffAreas(int fireStationId) =>
        Staff.TryGetValue(fireStationId, out var station) ? station.Keys : [];

    /// <summary>
    /// Throws one message for a station without any staff rows and another for an area missing from
    /// a known station.
    /// </summary>
    private StaffDataEntity.Param Row(AreaId areaId)
    {
        if (!Staff.TryGetValue(areaId.FireStationId, out var station))
            throw new KeyNotFoundException($"No staff data found for FireStationId: {areaId.FireStationId}");
        return station.TryGetValue(areaId.AreaType, out var row)
            ? row
            : throw new KeyNotFoundException($"No staff data found for {areaId}");
    }
}
