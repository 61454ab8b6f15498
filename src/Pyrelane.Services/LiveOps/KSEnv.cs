using System.Runtime.CompilerServices;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Services.LiveOps;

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

/// <summary>Awaiting this resumes on the given context, always on a later turn.</summary>
public readonly struct ContextSwitch(SynchronizationContext context) : INotifyCompletion
{
    public ContextSwitch GetAwaiter() => this;

    public bool IsCompleted => false;

    public void OnCompleted(Action continuation) => context.Post(static state => ((Action)state!)(), continuation);

    public void GetResult()
    {
    }
}

/// <summary>Waits measured on a frame scheduler.</summary>
public static class SchedulerWaits
{
    public static Task Wait(this FrameScheduler scheduler, TimeSpan delay)
    {
        var done = new TaskCompletionSource();
        scheduler.Schedule(done, delay, static (_, state) =>
        {
            state.TrySetResult();
            return System.Reactive.Disposables.Disposable.Empty;
        });
        return done.Task;
    }
}
