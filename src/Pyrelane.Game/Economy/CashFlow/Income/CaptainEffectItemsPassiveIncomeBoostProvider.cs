/*
 * Publishes one factor for the station's item income, recounted through CaptainEffectBoosts
 * whenever a relevant captain's active flag or bonus changes, and 1 when no such captain works
 * here.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Models;

namespace Pyrelane.Game.Economy.CashFlow.Income;

/// <summary>The product of 1 + bonus of the call-and-item-income captains working in the station.</summary>
public sealed class CaptainEffectItemsPassiveIncomeBoostProvider : ICaptainEffectItemPassiveIncomeBoostProvider
{
    private readonly ReactiveProperty<double> _factor;

    public CaptainEffectItemsPassiveIncomeBoostProvider(int stationId, ICaptainModelPool pool, IDisposer disposer)
    {
        // Must exist before Follow, which runs the recount once straight away.
        _factor = new ReactiveProperty<double>(1).AddTo(disposer);
        var captains = CaptainEffectBoosts.OfKinds(pool, CaptainEffectType.GeneralResolutionAndItemPassiveIncomeBoost);
        CaptainEffectBoosts.Follow(captains, () =>
        {
            // Each recount starts again from 1, so a stopped captain drops out. Bonuses of 0.2 and
            // 0.5 multiply to 1.2 * 1.5 = 1.8.
            var working = 1.0;
            foreach (var (captain, _) in CaptainEffectBoosts.Working(captains, stationId))
                working *= 1 + captain.Effect.BonusFactor.Value;
            _factor.Value = working;
        }, disposer);
    }

    public IReadOnlyReactiveProperty<double> ItemsPassiveIncomeBoost => _factor;
}
