namespace Pyrelane.Game.Captains.Data;

/// <summary>The one station effect a captain has while it works in a room.</summary>
public enum CaptainEffectType
{
    AreaProcessingSpeedBoost = 1,
    GeneralProcessingSpeedBoost = 2,
    AreaItemCostReduction = 3,
    GeneralItemCostReduction = 4,
    AreaResolutionIncomeBoost = 5,
    GeneralResolutionIncomeBoost = 6,
    GeneralResolutionAndItemPassiveIncomeBoost = 7,
}
