namespace Pyrelane.Game.GameData.Stats.Calculators;

/// <summary>The calculator of every stat that items can boost.</summary>
public interface IStatsCalculatorProvider
{
    IStatBoosterCalculator GetStatBoosterCalculator(StatType statType);
}

/// <summary>Indexes the scope's calculators by their stat; two for one stat are a wiring fault.</summary>
public sealed class StatsCalculatorProvider : IStatsCalculatorProvider
{
    private readonly Dictionary<StatType, IStatBoosterCalculator> _calculators = [];

    public StatsCalculatorProvider(IEnumerable<IStatBoosterCalculator> calculators)
    {
        foreach (var calculator in calculators)
        {
            if (!_calculators.TryAdd(calculator.StatType, calculator))
                throw new ArgumentException($"Two StatBoosterCalculators for Stat: {calculator.StatType}", nameof(calculators));
        }
    }

    public IStatBoosterCalculator GetStatBoosterCalculator(StatType statType) =>
        _calculators.TryGetValue(statType, out var calculator)
            ? calculator
            : throw new KeyNotFoundException($"No StatBoosterCalculator for Stat: {statType}");
}
