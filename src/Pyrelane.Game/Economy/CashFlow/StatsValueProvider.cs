using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.Economy.CashFlow;

/// <summary>The cash-flow value of one stat of one area of a station, following the area's item levels.</summary>
public interface IStatsValueProvider
{
    IObservable<double> GetStatValueObservable(StatType statType, AreaType areaType);
}

/// <summary>Each subscription recomputes the whole area on every level change; areas hold few items.</summary>
public sealed class StatsValueProvider(IFireStationCashFlowProvider bundle, IStatsCalculator calculator) : IStatsValueProvider
{
    public IObservable<double> GetStatValueObservable(StatType statType, AreaType areaType) => Observable.Defer(() =>
    {
        var station = bundle.FireStationPersistence;
        var items = station.Areas.TryGetValue(areaType, out var area) ? area.Items.ToList() : [];
        var areaId = new AreaId(station.FireStationId, areaType);
        var levelChanges = items.Select(static i => i.Level.Skip(1).Select(static _ => Unit.Default)).Merge().StartWith(Unit.Default);
        return levelChanges.CombineLatest(
            bundle.CaptainEffectProcessingSpeedBoostProvider.GetProcessingSpeedBoost(statType),
            (_, boost) => calculator.GetStatValue(items, statType, areaId) / boost);
    });
}
