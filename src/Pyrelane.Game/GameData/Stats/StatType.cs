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

/// <summary>How a stat's value reads: a plain amount, a rate per second, seconds, or a percentage.</summary>
public enum StatValueType
{
    Default = 0,
    Velocity = 1,
    Duration = 2,
    Percentage = 3,
}

/// <summary>What kind of value each stat holds.</summary>
public static class StatTypeExtensions
{
    public static StatValueType GetValueType(this StatType stat) => stat switch
    {
        StatType.IncidentSpawnInterval or StatType.CallDuration or StatType.EquipmentDuration
            or StatType.ResolutionDuration or StatType.KitchenDuration or StatType.BathroomDuration
            or StatType.MedicalEquipmentDuration or StatType.MedicalResolutionDuration
            or StatType.MedicalIncidentSpawnInterval => StatValueType.Duration,
        StatType.WaterProductionVelocity or StatType.WaterTruckFillVelocity => StatValueType.Velocity,
        _ when Enum.IsDefined(stat) => StatValueType.Default,
        _ => throw new ArgumentOutOfRangeException(nameof(stat), stat, "No such stat"),
    };

    /// <summary>True for the stats that give a station room for more staff.</summary>
    public static bool IsStaffSlotStat(this StatType stat) => stat switch
    {
        StatType.PhoneOperatorSlotsAmount or StatType.FirefighterSlotsAmount or StatType.ParamedicSlotsAmount => true,
        _ when Enum.IsDefined(stat) => false,
        _ => throw new ArgumentOutOfRangeException(nameof(stat), stat, "No such stat"),
    };
}

/// <summary>The unit text shown behind a stat value.</summary>
public static class StatValueExtensions
{
    public const string SecondsTerm = "SecondsShort";

    /// <summary>Nothing for plain amounts, "/s" for rates, "s" for durations and "%" for percentages, localised.</summary>
    public static string GetSuffix(this StatValueType valueType) => valueType switch
    {
        StatValueType.Default => "",
        StatValueType.Velocity => "/" + Seconds(),
        StatValueType.Duration => Seconds(),
        StatValueType.Percentage => "%",
        _ => throw new ArgumentOutOfRangeException(nameof(valueType), valueType, "No such value type"),
    };

    private static string Seconds() => Presentation.Localization.Localization.Translate(SecondsTerm) ?? "s";
}
