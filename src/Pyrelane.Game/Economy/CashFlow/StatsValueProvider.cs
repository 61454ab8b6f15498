using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Stations;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.Economy.CashFlow;

/// <summary>A stat's value as the cash-flow figures count it: its base value and its items' boosts, nothing else.</summary>
public interface IStatsCalculator
{
    double GetStatValue(IEnumerable<IUpgradeableItemPersistence> itemPersistenceList, StatType statType, AreaId areaId);
}

/// <summary>Adds the boosts of an area's items to the station's base value the way each kind of stat grows.</summary>
public sealed class StatsCalculator(IBaseStatsData baseStats, IStatsCalculatorProvider calculators) : IStatsCalculator
{
    public double GetStatValue(IEnumerable<IUpgradeableItemPersistence> itemPersistenceList, StatType statType, AreaId areaId)
    {
        var valueType = statType.GetValueType();
        var baseValue = baseStats.GetBaseStatValue(statType, areaId.FireStationId);
        var calculator = calculators.GetStatBoosterCalculator(statType);
        var boosts = itemPersistenceList.Sum(i => calculator.CalculateValue(i.ItemId, i.Level.Value, areaId.AreaType));
        return valueType switch
        {
            StatValueType.Default => baseValue + boosts,
            StatValueType.Velocity => baseValue * (1 + boosts),
            StatValueType.Duration => baseValue / (1 + boosts),
            _ => throw new ArgumentOutOfRangeException(nameof(statType), statType, "No cash-flow value for this kind of stat"),
        };
    }
}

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
