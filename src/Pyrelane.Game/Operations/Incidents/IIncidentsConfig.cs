using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.Operations.Incidents;

/// <summary>Everything the operations know of each incident type: its rooms, lines, crew size and stats.</summary>
public interface IIncidentsConfig
{
    /// <summary>The incident type whose garage is that area.</summary>
    IncidentType AreaToIncidentType(AreaType areaType);

    AreaType GetGarageAreaType(IncidentType incidentType);

    /// <summary>True when the area is the garage, and so the staff area, of some incident type.</summary>
    bool IsEmergencyStaff(AreaType areaType);

    AreaType GetEquipmentAreaType(IncidentType incidentType);

    FireStationQueueIdentifier GetEquipmentQueueIdentifier(IncidentType incidentType);

    FireStationQueueIdentifier GetCooldownQueueIdentifier(IncidentType incidentType);

    FireStationQueueIdentifier GetGarageQueueIdentifier(IncidentType incidentType);

    int GetStaffPerVehicle(IncidentType incidentType);

    StatType GetStaffAmountStat(IncidentType incidentType);

    StatType GetIncidentSpawnIntervalState(IncidentType incident);

    StatType GetResolutionDurationStat(IncidentType incident);

    StatType GetResolutionIncomeStat(IncidentType incident);

    StatType GetEquipmentDurationStat(IncidentType incident);

    StatType GetLockerSlotsAmountStat(IncidentType incident);

    StatType GetVehicleAmountStat(IncidentType incident);

    double GetAverageStaffPerVehicle();

    IEnumerable<IncidentType> GetIncidentTypes();

    float CallExpirationTimeInSeconds { get; }

    float IncidentAssignExpirationTimeInSeconds { get; }

    int GetCallCapPerPhone(IncidentType incidentType);
}
