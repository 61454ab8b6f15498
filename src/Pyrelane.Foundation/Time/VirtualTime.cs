using System.Reactive.Concurrency;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;

namespace Pyrelane.Foundation.Time;

/// <summary>An instant on one virtual time line.</summary>
public interface IVirtualTime : IDisposable
{
    /// <summary>The span from this instant to <paramref name="rhs"/>; zero for an absent one.</summary>
    /// <exception cref="VirtualTimeConversionException"><paramref name="rhs"/> is of another time line.</exception>
    TimeSpan Diff(IVirtualTime? rhs);
}

/// <summary>Makes and compares instants of one virtual time line.</summary>
public interface IVirtualTimeProvider
{
    IVirtualTime Now { get; }

    IVirtualTime InSecondsFromNow(double seconds);

    /// <summary>The span from now to <paramref name="time"/>; zero for an absent one.</summary>
    /// <exception cref="VirtualTimeConversionException"><paramref name="time"/> is of another time line.</exception>
    TimeSpan RemainingUntil(IVirtualTime? time);

    bool IsCompatible(IVirtualTime? time);
}

/// <summary>Raised when instants of the wall clock and of engine time meet, or a date is asked of engine time.</summary>
public sealed class VirtualTimeConversionException : Exception
{
    public VirtualTimeConversionException()
    {
    }

    public VirtualTimeConversionException(string message)
        : base(message)
    {
    }

    public VirtualTimeConversionException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}

/// <summary>An instant of the wall clock, in UTC.</summary>
public readonly record struct SystemVirtualTime(DateTime AbsoluteTime) : IVirtualTime
{
    public TimeSpan Diff(IVirtualTime? rhs) => rhs switch
    {
        null => TimeSpan.Zero,
        SystemVirtualTime other => other.AbsoluteTime - AbsoluteTime,
        _ => throw new VirtualTimeConversionException(),
    };

    public void Dispose()
    {
    }
}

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

/// <summary>
/// An instant of scaled engine time, held as the seconds still to go until it. Every frame takes its scaled duration
/// off, so the value keeps pointing at the same moment; it stops moving once disposed, and its holder disposes it.
/// </summary>
public sealed class EngineScaledVirtualTime : IVirtualTime
{
    private IDisposable? _updateSubscription;

    public EngineScaledVirtualTime(IDispatcher dispatcher, IFrameTime frameTime, double relativeTime)
    {
        RelativeTime = relativeTime;
        _updateSubscription = dispatcher.EveryUpdate.Subscribe(_ => RelativeTime -= frameTime.DeltaTime);
    }

    /// <summary>Seconds from the current moment to this instant.</summary>
    public double RelativeTime { get; private set; }

    public TimeSpan Diff(IVirtualTime? rhs) => rhs switch
    {
        null => TimeSpan.Zero,
        EngineScaledVirtualTime other => WholeMilliseconds.FromSeconds(other.RelativeTime - RelativeTime),
        _ => throw new VirtualTimeConversionException(),
    };

    public void Dispose()
    {
        _updateSubscription?.Dispose();
        _updateSubscription = null;
    }
}

/// <summary>Scaled engine time: its instants stand still while the time scale is 0.</summary>
public sealed class EngineScaledVirtualTimeProvider(IDispatcher dispatcher, IFrameTime frameTime) : IVirtualTimeProvider
{
    public IVirtualTime Now => new EngineScaledVirtualTime(dispatcher, frameTime, 0);

    public IVirtualTime InSecondsFromNow(double seconds) => new EngineScaledVirtualTime(dispatcher, frameTime, seconds);

    public TimeSpan RemainingUntil(IVirtualTime? time) => time switch
    {
        null => TimeSpan.Zero,
        EngineScaledVirtualTime t => WholeMilliseconds.FromSeconds(t.RelativeTime),
        _ => throw new VirtualTimeConversionException(),
    };

    public bool IsCompatible(IVirtualTime? time) => time is EngineScaledVirtualTime;
}
