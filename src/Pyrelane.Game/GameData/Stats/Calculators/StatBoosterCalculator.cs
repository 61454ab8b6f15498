using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.GameData.Stats.Calculators;

/// <summary>Reads what an item adds to one stat at a level from the city's item tables.</summary>
public interface IStatBoosterCalculator
{
    StatType StatType { get; }

    /// <summary>The boost of the item at <paramref name="level"/>; 0 at level 0, where the item is not owned.</summary>
    double CalculateValue(int itemId, int level, AreaType area);
}

/// <summary>A calculator that reads one column of one item table; the area does not matter.</summary>
public abstract class StatBoosterCalculator(StatType statType, Func<int, int, double> value) : IStatBoosterCalculator
{
    public StatType StatType { get; } = statType;

    public double CalculateValue(int itemId, int level, AreaType area) => value(itemId, level);
}
