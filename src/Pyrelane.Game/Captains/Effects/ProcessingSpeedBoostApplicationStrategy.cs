/*
 * Puts a captain's speed bonus on one room's processing-speed stat and takes it off by resetting
 * the lifecycle the modifier was added under. Apply relies on the caller having asked
 * IsApplicableToArea first.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.Captains.Effects;

/// <summary>Divides the room's processing-speed stat by 1 + the live bonus.</summary>
public sealed class ProcessingSpeedBoostApplicationStrategy(
    ICaptainEffectModel effect, IFireStationStatsModelPool stats, IStatsConfig statsConfig, IDisposer disposer)
    : ICaptainEffectApplicationStrategy
{
    private readonly ICustomLifecycle _application = CustomLifecycle.Create(disposer);
    private readonly ReadOnlyStatModifier _modifier = new(effect.BonusFactor, StatModType.EfficiencyMultiply, effect);

    public void Apply(AreaId areaId)
    {
        // Clears the former application, so a move between rooms never leaves the bonus on both.
        Cancel();
        stats.GetStatsModel(areaId.FireStationId).GetStat(statsConfig.GetAreaProcessingSpeedStat(areaId.AreaType)).AddModifier(_modifier, _application);
    }

    public void Cancel() => _application.Reset();

    public bool IsApplicableToArea(AreaType areaType) => statsConfig.HasProcessingSpeedStat(areaType);
}
