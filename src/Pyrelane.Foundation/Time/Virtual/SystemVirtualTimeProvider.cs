using System.Reactive.Concurrency;

namespace Pyrelane.Foundation.Time.Virtual;

/// <summary>The wall clock in UTC, read from the scheduler: the time line of every countdown that runs while the game is closed.</summary>
public sealed class SystemVirtualTimeProvider(IScheduler scheduler) : IVirtualTimeProvider
{
    public IVirtualTime Now => new SystemVirtualTime(scheduler.Now.UtcDateTime);

    public IVirtualTime InSecondsFromNow(double seconds) =>
        new SystemVirtualTime(scheduler.Now.UtcDateTime + WholeMilliseconds.FromSeconds(seconds));

    public TimeSpan RemainingUntil(IVirtualTime? time) => time switch
    {
        null => TimeSpan.Zero,
        SystemVirtualTime t => t.AbsoluteTime - scheduler.Now.UtcDateTime,
        _ => throw new VirtualTimeConversionException(),
    };

    public bool IsCompatible(IVirtualTime? time) => time is SystemVirtualTime;
}
