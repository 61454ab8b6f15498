using Pyrelane.Game.Economy.Boosts;

namespace Pyrelane.Game.Economy.Offline.Calculation;

/// <summary>The cash the boosts add on top of the unboosted income over the pieces of an absence.</summary>
public interface IBoostIdleCashCalculator
{
    double Calculate(Dictionary<DateTimeInterval, double> timeFactorDict, double idleCashPerSecond);
}

/// <inheritdoc />
public sealed class BoostIdleCashCalculator : IBoostIdleCashCalculator
{
    public double Calculate(Dictionary<DateTimeInterval, double> timeFactorDict, double idleCashPerSecond) =>
        timeFactorDict.Sum(p => p.Key.TimeSpan.TotalSeconds * Math.Max(0, p.Value - 1) * idleCashPerSecond);
}
