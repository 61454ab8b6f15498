/*
 * Pins every stat to an explicit number, so adding or reordering members leaves the others'
 * numbers alone; an int from the gap, such as 25, still casts to StatType without error, and the
 * switches in StatTypeExtensions are what refuse it.
 */
namespace Pyrelane.Game.GameData.Stats;

/// <summary>The numbers a fire station runs on; values 22 to 29 are unused.</summary>
public enum StatType
{
    IncidentSpawnInterval = 0,
    CallDuration = 1,
    EquipmentDuration = 2,
    ResolutionDuration = 3,
    ResolutionIncome = 4,
    PhoneAmount = 5,
    LockerSlotsAmount = 6,
    FireTruckAmount = 7,
    KitchenDuration = 8,
    BathroomDuration = 9,
    ToiletSlotsAmount = 10,
    KitchenTableSlotsAmount = 11,
    PhoneOperatorSlotsAmount = 12,
    FirefighterSlotsAmount = 13,
    ItemsPassiveIncome = 14,
    MedicalEquipmentDuration = 15,
    MedicalResolutionDuration = 16,
    MedicalLockerSlotsAmount = 17,
    AmbulanceAmount = 18,
    ParamedicSlotsAmount = 19,
    MedicalIncidentSpawnInterval = 20,
    MedicalResolutionIncome = 21,
    WaterProductionVelocity = 30,
    WaterTruckFillVelocity = 31,
    WaterTruckStorage = 32,
    WaterStorageCapacityInProductionSeconds = 33,
    WaterTruckFillSlotsAmount = 34,
}
