/*
 * Publishes a speed factor for each processing-speed stat of the config. CaptainEffectBoosts
 * triggers the recount, which gathers the products in a working dictionary and then copies them to
 * the published properties.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.Economy.CashFlow.Income;

/// <summary>Per processing-speed stat, the product of 1 + bonus of the speed captains working in the station.</summary>
public sealed class CaptainEffectProcessingSpeedBoostProvider : ICaptainEffectProcessingSpeedBoostProvider
{
    /// <summary>
    /// Shared answer for stats outside the config's list, so callers get a constant 1 rather than
    /// an exception.
    /// </summary>
    private readonly IReadOnlyReactiveProperty<double> _one = new ReactiveProperty<double>(1);
    private readonly Dictionary<StatType, ReactiveProperty<double>> _published = [];

    public CaptainEffectProcessingSpeedBoostProvider(int stationId, IStatsConfig statsConfig, ICaptainModelPool pool, IDisposer disposer)
    {
        foreach (var stat in statsConfig.GetAllProcessingSpeedStats())
            _published[stat] = new ReactiveProperty<double>(1).AddTo(disposer);
        // Both kinds are treated alike below: the room a captain sits in decides which stat is
        // raised.
        var captains = CaptainEffectBoosts.OfKinds(pool, CaptainEffectType.AreaProcessingSpeedBoost, CaptainEffectType.GeneralProcessingSpeedBoost);
        var working = new Dictionary<StatType, double>();
        CaptainEffectBoosts.Follow(captains, () =>
        {
            // Resets every stat, so that a captain who left or stopped no longer counts.
            foreach (var stat in _published.Keys)
                working[stat] = 1;
            foreach (var (captain, area) in CaptainEffectBoosts.Working(captains, stationId))
            {
                if (!statsConfig.HasProcessingSpeedStat(area))
                    continue;
                var stat = statsConfig.GetAreaProcessingSpeedStat(area);
                // The room's stat must be among those from GetAllProcessingSpeedStats, as a
                // missing key throws here. Bonuses of 0.5 and 0.1 on one stat give 1.5 * 1.1 =
                // 1.65.
                working[stat] *= 1 + captain.Effect.BonusFactor.Value;
            }

            // Published only once all captains are counted, so subscribers never see a half-made
            // product.
            foreach (var (stat, value) in working)
                _published[stat].Value = value;
        }, disposer);
    }

    public IReadOnlyReactiveProperty<double> GetProcessingSpeedBoost(StatType statType) =>
        _published.TryGetValue(statType, out var factor) ? factor : _one;
}
