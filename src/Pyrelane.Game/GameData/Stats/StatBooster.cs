using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stats.Calculators;

namespace Pyrelane.Game.GameData.Stats;

/// <summary>One item's contribution to one stat of its station, now and at its next level.</summary>
public interface IStatBooster
{
    StatType StatType { get; }

    StatModType StatModType { get; }

    /// <summary>The boost at the item's current level.</summary>
    IReadOnlyReactiveProperty<double> CurrentValue { get; }

    /// <summary>The boost at the next level, or at the current one when the item is at its maximum.</summary>
    IReadOnlyReactiveProperty<double> NextLevelValue { get; }
}

/// <summary>
/// Keeps a modifier of the item's current boost on its station's stat, following the item's level, until the given
/// disposer ends.
/// </summary>
public sealed class StatBooster : IStatBooster
{
    public StatBooster(
        StatType type, int itemId, IStatBoosterCalculator calculator, IBoostingItem item, AreaId areaId,
        IFireStationStatsModelPool stats, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(calculator);
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(stats);
        ArgumentNullException.ThrowIfNull(disposer);
        StatType = type;
        StatModType = GetStatModType(type.GetValueType());
        var current = new ReactiveProperty<double>(0).AddTo(disposer);
        var next = new ReactiveProperty<double>(0).AddTo(disposer);
        item.Level.Subscribe(level =>
        {
            current.Value = calculator.CalculateValue(itemId, level, areaId.AreaType);
            next.Value = calculator.CalculateValue(itemId, Math.Min(item.MaxLevel, level + 1), areaId.AreaType);
        }).AddTo(disposer);
        CurrentValue = current;
        NextLevelValue = next;
        stats.GetStatsModel(areaId.FireStationId).GetStat(type)
            .AddModifier(current.ToStatModifier(StatModType, this), disposer);
    }

    public StatType StatType { get; }

    public StatModType StatModType { get; }

    public IReadOnlyReactiveProperty<double> CurrentValue { get; }

    public IReadOnlyReactiveProperty<double> NextLevelValue { get; }

    /// <summary>Rates grow by percent, durations shrink by efficiency, everything else is added.</summary>
    public static StatModType GetStatModType(StatValueType valueType) => valueType switch
    {
        StatValueType.Velocity => StatModType.PercentAdd,
        StatValueType.Duration => StatModType.EfficiencyAdd,
        _ => StatModType.Flat,
    };

    /// <summary>Makes a booster from its type, item id, calculator, item, area and owner; the stats come from the scope.</summary>
    public interface IFactory
    {
        IStatBooster Create(
            StatType type, int itemId, IStatBoosterCalculator calculator, IBoostingItem item, AreaId areaId, IDisposer disposer);
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IFireStationStatsModelPool stats) : IFactory
    {
        public IStatBooster Create(
            StatType type, int itemId, IStatBoosterCalculator calculator, IBoostingItem item, AreaId areaId, IDisposer disposer) =>
            new StatBooster(type, itemId, calculator, item, areaId, stats, disposer);
    }
}
