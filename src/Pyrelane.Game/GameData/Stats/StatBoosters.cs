using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.GameData.Stats;

/// <summary>
/// What a stat booster follows of the item it belongs to: which item, in which area of which station, and its level.
/// An upgradeable item of a station offers this.
/// </summary>
public interface IBoostingItem
{
    AreaId AreaId { get; }

    int ItemId { get; }

    /// <summary>The item's level; 0 while it is not owned.</summary>
    IReadOnlyReactiveProperty<int> Level { get; }

    int MaxLevel { get; }
}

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

/// <summary>Makes the boosters of an item's stats.</summary>
public interface IStatsFactory
{
    /// <summary>The booster of <paramref name="statType"/> for <paramref name="item"/>, owned by <paramref name="disposer"/>.</summary>
    IStatBooster CreateStatBooster(StatType statType, IBoostingItem item, IDisposer disposer);
}

/// <summary>Picks the calculator of the stat and makes the booster with it.</summary>
public sealed class StatBoosterFactory(IStatsCalculatorProvider calculators, StatBooster.IFactory boosters) : IStatsFactory
{
    public IStatBooster CreateStatBooster(StatType statType, IBoostingItem item, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(item);
        return boosters.Create(statType, item.ItemId, calculators.GetStatBoosterCalculator(statType), item, item.AreaId, disposer);
    }
}

/// <summary>Binds the stations' stats and the booster factories into a level scope.</summary>
public sealed class StatsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        if (!scope.HasBinding<IStatsConfig>())
            scope.BindInstance(new StatsConfig()).As<IStatsConfig>();
        scope.Bind<FireStationStatsModel.Factory>().AsInterfaces();
        scope.Bind<FireStationStatsModelPool>().AsInterfaces();
        scope.Bind<StatBooster.Factory>().AsInterfaces();
        scope.Bind<StatBoosterFactory>().AsInterfaces();
    }
}
