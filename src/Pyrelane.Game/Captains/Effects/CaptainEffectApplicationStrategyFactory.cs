/*
 * Turns an effect's kind into the strategy that puts it on a station. CaptainEffectModel calls
 * Create once, from its own constructor, and keeps the result; the disposer handed in here goes on
 * to the strategy, which ties its application to it.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Economy.Bonuses;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations.Incidents;

namespace Pyrelane.Game.Captains.Effects;

/// <summary>Speed for kinds 1 and 2, prices for 3 and 4, call income for 5 and 6, call and item income for 7.</summary>
public sealed class CaptainEffectApplicationStrategyFactory(
    IFireStationStatsModelPool stats, IStatsConfig statsConfig, IIncidentsConfig incidents, IBonusNodeProvider bonuses, IDisposer disposer)
    : IEffectApplicationFactory
{
    /// <summary>
    /// The model passed in is still being built: its EffectType and BonusFactor have to be set
    /// already, because the switch reads the first and several strategies read the second while
    /// they are constructed.
    /// </summary>
    public ICaptainEffectApplicationStrategy Create(ICaptainEffectModel effectModel)
    {
        ArgumentNullException.ThrowIfNull(effectModel);
        // Area and general kinds share a strategy, since the model compares the room before it
        // calls Apply.
        return effectModel.EffectType switch
        {
            CaptainEffectType.AreaProcessingSpeedBoost or CaptainEffectType.GeneralProcessingSpeedBoost =>
                new ProcessingSpeedBoostApplicationStrategy(effectModel, stats, statsConfig, disposer),
            CaptainEffectType.AreaItemCostReduction or CaptainEffectType.GeneralItemCostReduction =>
                new CostReductionApplicationStrategy(effectModel, bonuses, disposer),
            CaptainEffectType.AreaResolutionIncomeBoost or CaptainEffectType.GeneralResolutionIncomeBoost =>
                new ResolutionIncomeBoostApplicationStrategy(effectModel, stats, incidents, disposer),
            CaptainEffectType.GeneralResolutionAndItemPassiveIncomeBoost =>
                new ResolutionIncomeAndItemPassiveIncomeBoostApplicationStrategy(effectModel, stats, incidents, disposer),
            _ => throw new ArgumentOutOfRangeException(nameof(effectModel), effectModel.EffectType, "No strategy for this EffectType"),
        };
    }
}
