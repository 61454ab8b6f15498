using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Game.GameData.Stats;

/// <summary>Makes the boosters of an item's stats.</summary>
public interface IStatsFactory
{
    /// <summary>The booster of <paramref name="statType"/> for <paramref name="item"/>, owned by <paramref name="disposer"/>.</summary>
    IStatBooster CreateStatBooster(StatType statType, IBoostingItem item, IDisposer disposer);
}
