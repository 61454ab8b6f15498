/*
 * Makes instants that count themselves down each frame, so the time remaining is read from the
 * instant, not from a clock.
 */
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;

namespace Pyrelane.Foundation.Time.Virtual;

/// <summary>Scaled engine time: its instants stand still while the time scale is 0.</summary>
public sealed class EngineScaledVirtualTimeProvider(IDispatcher dispatcher, IFrameTime frameTime) : IVirtualTimeProvider
{
    /// <summary>
    /// Each read subscribes a new instant to the dispatcher, so the caller must dispose it.
    /// </summary>
    public IVirtualTime Now => new EngineScaledVirtualTime(dispatcher, frameTime, 0);

    public IVirtualTime InSecondsFromNow(double seconds) => new EngineScaledVirtualTime(dispatcher, frameTime, seconds);

    /// <summary>
    /// Negative once passed: 1.5 s ahead gives 1500 ms, and -500 ms after 2 scaled seconds.
    /// </summary>
    public TimeSpan RemainingUntil(IVirtualTime? time) => time switch
    {
        null => TimeSpan.Zero,
        EngineScaledVirtualTime t => WholeMilliseconds.FromSeconds(t.RelativeTime),
        _ => throw new VirtualTimeConversionException(),
    };

    public bool IsCompatible(IVirtualTime? time) => time is EngineScaledVirtualTime;
}
