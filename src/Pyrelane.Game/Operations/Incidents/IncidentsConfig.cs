/*
 * Answers which areas, queues, stats and crew size belong to an incident type, and which type a
 * garage area stands for. Lookups by type go through Of, which reads the ByType dictionary and
 * throws for a type without a mapping; lookups by area read ByArea, which holds garage areas only.
 * Both dictionaries are derived from the same mapping list and then kept, so the list must be
 * complete before the first lookup. The stat members return only the key of a stat; callers such
 * as IncidentSpawnModel fetch the value from the station's stats.
 */
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.Operations.Incidents;

/// <summary>
/// The incident configuration of the game: the two expiry times and one mapping per incident type. The lookups are
/// built on first use; two mappings of one type or one garage fail that first use.
/// </summary>
public sealed class IncidentsConfig(
    float callExpirationTimeInSeconds, float incidentAssignExpirationTimeInSeconds, IReadOnlyList<IncidentMapping> mappings)
    : IIncidentsConfig
{
    /// <summary>
    /// Null until ByType is first read. If building it throws on a duplicate type, it stays null
    /// and the next read tries and throws again.
    /// </summary>
    private Dictionary<IncidentType, IncidentMapping>? _byType;
    /// <summary>
    /// Built separately from _byType, so a garage shared by two mappings shows up only when an area
    /// is looked up, not in lookups by type.
    /// </summary>
    private Dictionary<AreaType, IncidentType>? _byArea;

    /// <summary>The shipped values: crews of four firefighters and three paramedics.</summary>
    public static IncidentsConfig Standard { get; } = new(
        callExpirationTimeInSeconds: 30,
        incidentAssignExpirationTimeInSeconds: 60,
        mappings:
        [
            new(
                IncidentType: IncidentType.Fire,
                CallCapPerPhone: 3,
                StaffPerVehicle: 4,
                GarageArea: AreaType.Garage,
                EquipmentArea: AreaType.Equipment,
                EquipmentQueue: FireStationQueueIdentifier.EquipmentRoomEquip,
                CooldownQueue: FireStationQueueIdentifier.EquipmentRoomCooldown,
                GarageQueue: FireStationQueueIdentifier.Garage,
                StaffAmountStat: StatType.FirefighterSlotsAmount,
                IncidentSpawnIntervalStat: StatType.IncidentSpawnInterval,
                ResolutionDurationStat: StatType.ResolutionDuration,
                ResolutionIncomeStat: StatType.ResolutionIncome,
                EquipmentDurationStat: StatType.EquipmentDuration,
                LockerSlotsAmountStat: StatType.LockerSlotsAmount,
                VehicleAmountStat: StatType.FireTruckAmount),
            new(
                IncidentType: IncidentType.Medical,
                CallCapPerPhone: 3,
                StaffPerVehicle: 3,
                GarageArea: AreaType.MedicalGarage,
                EquipmentArea: AreaType.MedicalEquipment,
                EquipmentQueue: FireStationQueueIdentifier.MedicalEquipmentRoomEquip,
                CooldownQueue: FireStationQueueIdentifier.MedicalEquipmentRoomCooldown,
                GarageQueue: FireStationQueueIdentifier.MedicalGarage,
                StaffAmountStat: StatType.ParamedicSlotsAmount,
                IncidentSpawnIntervalStat: StatType.MedicalIncidentSpawnInterval,
                ResolutionDurationStat: StatType.MedicalResolutionDuration,
                ResolutionIncomeStat: StatType.MedicalResolutionIncome,
                EquipmentDurationStat: StatType.MedicalEquipmentDuration,
                LockerSlotsAmountStat: StatType.MedicalLockerSlotsAmount,
                VehicleAmountStat: StatType.AmbulanceAmount),
        ]);

    public float CallExpirationTimeInSeconds { get; } = callExpirationTimeInSeconds;

    public float IncidentAssignExpirationTimeInSeconds { get; } = incidentAssignExpirationTimeInSeconds;

    /// <summary>
    /// Only garage areas are keys: with the standard values MedicalGarage gives Medical, while
    /// MedicalEquipment throws although it belongs to the same mapping.
    /// </summary>
    public IncidentType AreaToIncidentType(AreaType areaType) =>
        ByArea.TryGetValue(areaType, out var type)
            ? type
            : throw new KeyNotFoundException($"No incident type has its garage in {areaType}");

    /// <summary>
    /// Tells by the garage area whether staff belong to an incident type. With the standard values
    /// Garage and MedicalGarage give true, and Lobby gives false instead of throwing as
    /// AreaToIncidentType does.
    /// </summary>
    public bool IsEmergencyStaff(AreaType areaType) => ByArea.ContainsKey(areaType);

    public AreaType GetGarageAreaType(IncidentType incidentType) => Of(incidentType).GarageArea;

    public AreaType GetEquipmentAreaType(IncidentType incidentType) => Of(incidentType).EquipmentArea;

    public FireStationQueueIdentifier GetEquipmentQueueIdentifier(IncidentType incidentType) => Of(incidentType).EquipmentQueue;

    public FireStationQueueIdentifier GetCooldownQueueIdentifier(IncidentType incidentType) => Of(incidentType).CooldownQueue;

    public FireStationQueueIdentifier GetGarageQueueIdentifier(IncidentType incidentType) => Of(incidentType).GarageQueue;

    /// <summary>
    /// Standard crews are 4 for Fire and 3 for Medical.
    /// </summary>
    public int GetStaffPerVehicle(IncidentType incidentType) => Of(incidentType).StaffPerVehicle;

    public StatType GetStaffAmountStat(IncidentType incidentType) => Of(incidentType).StaffAmountStat;

    /// <summary>
    /// Returns a stat key, not a state or a number of seconds; IncidentSpawnModel passes it to
    /// GetStat and reads the interval there.
    /// </summary>
    public StatType GetIncidentSpawnIntervalState(IncidentType incident) => Of(incident).IncidentSpawnIntervalStat;

    public StatType GetResolutionDurationStat(IncidentType incident) => Of(incident).ResolutionDurationStat;

    public StatType GetResolutionIncomeStat(IncidentType incident) => Of(incident).ResolutionIncomeStat;

    public StatType GetEquipmentDurationStat(IncidentType incident) => Of(incident).EquipmentDurationStat;

    public StatType GetLockerSlotsAmountStat(IncidentType incident) => Of(incident).LockerSlotsAmountStat;

    public StatType GetVehicleAmountStat(IncidentType incident) => Of(incident).VehicleAmountStat;

    /// <summary>
    /// Plain mean over the mappings, not weighted by how many vehicles a station owns: the standard
    /// crews of 4 and 3 give 3.5. An empty configuration is refused with a message of its own
    /// before Average would throw on it.
    /// </summary>
    public double GetAverageStaffPerVehicle() =>
        ByType.Count == 0
            ? throw new InvalidOperationException("The incident configuration has no mappings")
            : ByType.Values.Average(static m => m.StaffPerVehicle);

    public IEnumerable<IncidentType> GetIncidentTypes()
    {
        // Read only for its effect: building the dictionary throws on a duplicate type here, at
        // the call, since the Select below runs only when the result is enumerated. Without it a
        // duplicate type could be returned twice.
        _ = ByType;
        return mappings.Select(static m => m.IncidentType);
    }

    /// <summary>
    /// A factor, not the final cap: IncidentSpawnModel multiplies it by the whole number of phones,
    /// so 3 per phone and 2 phones allow 6 open calls of the type.
    /// </summary>
    public int GetCallCapPerPhone(IncidentType incidentType) => Of(incidentType).CallCapPerPhone;

    /// <exception cref="KeyNotFoundException">No mapping of that type.</exception>
    public IncidentMapping GetMapping(IncidentType incidentType) => Of(incidentType);

    /// <summary>
    /// ToDictionary throws an ArgumentException when two mappings share a type, which keeps one
    /// mapping per type for every lookup.
    /// </summary>
    private Dictionary<IncidentType, IncidentMapping> ByType =>
        _byType ??= mappings.ToDictionary(static m => m.IncidentType);

    /// <summary>
    /// Keyed by GarageArea, so each garage must belong to one type; a second mapping with the same
    /// garage throws here.
    /// </summary>
    private Dictionary<AreaType, IncidentType> ByArea =>
        _byArea ??= mappings.ToDictionary(static m => m.GarageArea, static m => m.IncidentType);

    /// <summary>
    /// Shared by the lookups by type, so a missing mapping fails with the type in the message
    /// instead of yielding a default area, queue or stat.
    /// </summary>
    private IncidentMapping Of(IncidentType type) =>
        ByType.TryGetValue(type, out var mapping)
            ? mapping
            : throw new KeyNotFoundException($"The incident configuration has no mapping for {type}");
}
