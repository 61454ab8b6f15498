/*
 * Classifies stats with switches that share one order: the listed members first, then a catch-all
 * for other defined members, then a throw for undefined numbers. A new stat therefore counts as a
 * plain amount and as no staff slot until it is listed here.
 */
namespace Pyrelane.Game.GameData.Stats;

/// <summary>What kind of value each stat holds.</summary>
public static class StatTypeExtensions
{
    /// <summary>
    /// CallDuration gives Duration, PhoneAmount falls through to Default, and (StatType)25 throws.
    /// </summary>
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
