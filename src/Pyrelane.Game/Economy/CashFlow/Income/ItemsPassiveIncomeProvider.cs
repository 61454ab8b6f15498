/*
 * Turns the hourly income of a station's items into income per real second, for each area and for
 * the station. Each area combines its ItemsPassiveIncome stat with the captains' item factor, and
 * the total sums the areas whenever one changes. The areas are those in the station's record at
 * construction.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.Economy.CashFlow.Income;

/// <summary>The passive income per real second of a station's items, per area and in total.</summary>
public interface IItemsPassiveIncomeProvider
{
    IReadOnlyReactiveProperty<double> ItemsPassiveIncomePerSecond { get; }

    IReadOnlyReactiveProperty<double> GetIncomeByArea(AreaType area);
}

/// <summary>Each area's items earn their income per game hour, spread over the real seconds of a game hour.</summary>
public sealed class ItemsPassiveIncomeProvider : IItemsPassiveIncomeProvider
{
    private readonly Dictionary<AreaType, IReadOnlyReactiveProperty<double>> _byArea = [];

    public ItemsPassiveIncomeProvider(IFireStationCashFlowProvider bundle, IGameTimeModel gameTime, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        var boost = bundle.CaptainEffectItemsPassiveIncomeBoostProvider.ItemsPassiveIncomeBoost;
        foreach (var area in bundle.FireStationPersistence.Areas.Keys)
        {
            // If a game hour lasts 60 real seconds, a stat of 120 with a factor of 1.5 gives 120 *
            // 1.5 / 60 = 3 per second. The conversion is asked for again at each change of stat or
            // factor.
            _byArea[area] = bundle.StatsValueProvider.GetStatValueObservable(StatType.ItemsPassiveIncome, area)
                .CombineLatest(boost, (income, b) => income * b / gameTime.GameSecondsToRealSeconds(3600))
                .ToReadOnlyReactiveProperty(0).AddTo(disposer);
        }

        // Combining an empty list would yield no sums, so a station without areas gets a fixed
        // zero.
        ItemsPassiveIncomePerSecond = _byArea.Count == 0
            ? new ReactiveProperty<double>(0)
            : _byArea.Values.Select(static v => (IObservable<double>)v).CombineLatest()
                .Select(static values => values.Sum()).ToReadOnlyReactiveProperty(0).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> ItemsPassiveIncomePerSecond { get; }

    /// <summary>
    /// Throws for an area the station lacks, so ask only for areas in its record.
    /// </summary>
    public IReadOnlyReactiveProperty<double> GetIncomeByArea(AreaType area) =>
        _byArea.TryGetValue(area, out var income) ? income : throw new KeyNotFoundException($"The station has no {area} area");
}
