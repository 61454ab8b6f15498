using System.Reactive.Concurrency;

namespace Pyrelane.Foundation.Time.Countdowns;

/// <summary>Guarded starts of countdowns.</summary>
public static class CountdownTimerExtension
{
    /// <summary>Starts the timer when <paramref name="seconds"/> is positive; otherwise leaves it as it is and says false.</summary>
    public static bool TryStartFromNow(this ICountdownTimer timer, double seconds)
    {
        if (seconds <= 0)
            return false;
        timer.StartFromNow(seconds);
        return true;
    }

    /// <summary>Counts down towards a UTC instant on the scheduler's clock; cancels when it has passed.</summary>
    public static void RestartTimerTowards(this ICountdownTimer timer, DateTime targetTime, IScheduler scheduler)
    {
        var remaining = (targetTime - scheduler.Now.UtcDateTime).TotalSeconds;
        if (!timer.TryStartFromNow(remaining))
            timer.Cancel();
    }
}
