using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.Operations.Incidents;

/// <summary>How one incident type is worked: its rooms, its lines, its crew size and the stats that govern it.</summary>
public sealed record IncidentMapping(
    IncidentType IncidentType,
    int CallCapPerPhone,
    int StaffPerVehicle,
    AreaType GarageArea,
    AreaType EquipmentArea,
    FireStationQueueIdentifier EquipmentQueue,
    FireStationQueueIdentifier CooldownQueue,
    FireStationQueueIdentifier GarageQueue,
    StatType StaffAmountStat,
    StatType IncidentSpawnIntervalStat,
    StatType ResolutionDurationStat,
    StatType ResolutionIncomeStat,
    StatType EquipmentDurationStat,
    StatType LockerSlotsAmountStat,
    StatType VehicleAmountStat);
