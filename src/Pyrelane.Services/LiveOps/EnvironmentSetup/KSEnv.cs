using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Services.LiveOps.EnvironmentSetup;

/// <summary>The client's execution environment: the main thread, its clock, and whether the device is online.</summary>
public interface IKSEnv
{
    /// <summary>Where every continuation of a backend call resumes.</summary>
    SynchronizationContext MainThreadContext { get; }

    /// <summary>Real-time waits: transport time-outs and retry delays, unaffected by the game's time scale.</summary>
    FrameScheduler Scheduler { get; }

    /// <summary>Read anew at every access.</summary>
    bool HasInternet { get; }
}

/// <summary>The environment over a frame driver and the shared connectivity switch.</summary>
public sealed class KSEnv(FrameDriver driver, IReadOnlyReactiveProperty<bool> isConnected) : IKSEnv
{
    public SynchronizationContext MainThreadContext => driver.SynchronizationContext;

    public FrameScheduler Scheduler => driver.UnscaledScheduler;

    public bool HasInternet => isConnected.Value;
}
