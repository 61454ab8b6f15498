using Pyrelane.Game.Economy.Boosts;

namespace Pyrelane.Game.Economy.Offline.Calculation;

/// <summary>What the city's boosts added to an absence, for the part of it in which each actually ran.</summary>
public interface ITimedBoostIdleCashModel
{
    double TimedBoostContributionTowardsIdleCash(DateTimeInterval idleCashCollectionInterval, double idleCashPerSecondWithoutBoosts);
}

/// <summary>
/// A permanent boost counts only when it is held now, since nothing records when it was bought; timed boosts count
/// by their stored intervals, which hold only their latest run.
/// </summary>
public sealed class TimedBoostIdleCashModel(IBoostPool pool, IBoostIntervalHelper intervals, IBoostIdleCashCalculator calculator)
    : ITimedBoostIdleCashModel
{
    public double TimedBoostContributionTowardsIdleCash(
        DateTimeInterval idleCashCollectionInterval, double idleCashPerSecondWithoutBoosts)
    {
        var counting = pool.AllBoosts
            .Where(b => b.Kind != BoostKind.Permanent || b.IsActive.Value)
            .Where(b => BoostIntervalHelper.Overlaps(idleCashCollectionInterval, b.BoostTimeInterval))
            .ToList();
        var pieces = intervals.GetIdleCashBoostIntervals(counting.Select(b => b.BoostTimeInterval), idleCashCollectionInterval);
        return calculator.Calculate(intervals.CreateIntervalBoostFactorDict(pieces, counting), idleCashPerSecondWithoutBoosts);
    }
}
