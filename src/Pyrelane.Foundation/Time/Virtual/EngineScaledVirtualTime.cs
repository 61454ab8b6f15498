using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;

namespace Pyrelane.Foundation.Time.Virtual;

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
