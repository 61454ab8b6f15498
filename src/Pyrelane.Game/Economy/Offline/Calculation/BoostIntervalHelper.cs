using Pyrelane.Game.Economy.Boosts;

namespace Pyrelane.Game.Economy.Offline.Calculation;

/// <summary>Cuts a stretch of time at every boost start and end inside it, and gives each piece its factor.</summary>
public interface IBoostIntervalHelper
{
    List<DateTimeInterval> GetIdleCashBoostIntervals(IEnumerable<DateTimeInterval> boostIntervals, DateTimeInterval totalIdleCashInterval);

    Dictionary<DateTimeInterval, double> CreateIntervalBoostFactorDict(List<DateTimeInterval> intervals, List<ITimedBoost> boosts);
}

/// <summary>
/// Borders are strict: a boost that only touches a piece does not run in it. A piece's boosts make its factor by the
/// rule live income follows (<see cref="BoostFactorRule"/>), so an hour away with a boost pays what an hour played does.
/// </summary>
public sealed class BoostIntervalHelper : IBoostIntervalHelper
{
    public static bool ContainsTimeStamp(DateTimeInterval outer, DateTime t) => outer.FromTimestamp < t && outer.ToTimestamp > t;

    public static bool Overlaps(DateTimeInterval outer, DateTimeInterval inner) =>
        inner.ToTimestamp > outer.FromTimestamp && outer.ToTimestamp > inner.FromTimestamp;

    public List<DateTimeInterval> GetIdleCashBoostIntervals(
        IEnumerable<DateTimeInterval> boostIntervals, DateTimeInterval totalIdleCashInterval)
    {
        var points = new List<DateTime> { totalIdleCashInterval.FromTimestamp, totalIdleCashInterval.ToTimestamp };
        foreach (var interval in boostIntervals)
        {
            if (ContainsTimeStamp(totalIdleCashInterval, interval.FromTimestamp))
                points.Add(interval.FromTimestamp);
            if (ContainsTimeStamp(totalIdleCashInterval, interval.ToTimestamp))
                points.Add(interval.ToTimestamp);
        }

        points.Sort();
        var pieces = new List<DateTimeInterval>(points.Count - 1);
        for (var i = 1; i < points.Count; i++)
            pieces.Add(new DateTimeInterval(points[i - 1], points[i]));
        return pieces;
    }

    public Dictionary<DateTimeInterval, double> CreateIntervalBoostFactorDict(List<DateTimeInterval> intervals, List<ITimedBoost> boosts)
    {
        var factors = new Dictionary<DateTimeInterval, double>();
        foreach (var piece in intervals)
        {
            var factor = BoostFactorRule.Combine(boosts.Where(b => Overlaps(piece, b.BoostTimeInterval))).Total;
            factors[piece] = factor;
        }

        return factors;
    }
}
