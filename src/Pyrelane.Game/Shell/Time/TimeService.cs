using System.Reactive.Concurrency;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Game.Shell.Time;

/// <summary>Seconds between a stored UTC timestamp and now, for unlock, upgrade, chest and boost timers.</summary>
public interface ITimeService
{
    /// <summary>Seconds elapsed since <paramref name="fromTimestamp"/>; 0, and an error line, for one in the future.</summary>
    double GetSecondsUntilNow(DateTime fromTimestamp);

    /// <summary>Seconds left until <paramref name="toTimestamp"/>; 0 once it has passed.</summary>
    double GetSecondsRemainingUntil(DateTime toTimestamp);
}

/// <summary>Measures against the clock of the project's scheduler. Differences are taken on ticks, whatever kind a value carries.</summary>
public sealed class TimeService(IScheduler scheduler, IMVPLogger logger) : ITimeService
{
    public double GetSecondsUntilNow(DateTime fromTimestamp)
    {
        var seconds = TimeSpan.FromTicks(NowTicks - fromTimestamp.Ticks).TotalSeconds;
        if (seconds >= 0)
            return seconds;
        logger.Error("Provided timestamp lies in future");
        return 0;
    }

    public double GetSecondsRemainingUntil(DateTime toTimestamp)
    {
        var seconds = TimeSpan.FromTicks(toTimestamp.Ticks - NowTicks).TotalSeconds;
        return seconds <= 0 ? 0 : seconds;
    }

    private long NowTicks => scheduler.Now.UtcDateTime.Ticks;
}
