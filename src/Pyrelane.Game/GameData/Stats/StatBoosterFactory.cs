using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.GameData.Stats.Calculators;

namespace Pyrelane.Game.GameData.Stats;

/// <summary>Picks the calculator of the stat and makes the booster with it.</summary>
public sealed class StatBoosterFactory(IStatsCalculatorProvider calculators, StatBooster.IFactory boosters) : IStatsFactory
{
    public IStatBooster CreateStatBooster(StatType statType, IBoostingItem item, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(item);
        return boosters.Create(statType, item.ItemId, calculators.GetStatBoosterCalculator(statType), item, item.AreaId, disposer);
    }
}
