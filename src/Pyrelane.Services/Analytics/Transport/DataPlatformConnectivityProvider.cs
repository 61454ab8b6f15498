using System.Reactive.Concurrency;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Analytics.Transport.Http;

namespace Pyrelane.Services.Analytics.Transport;

/// <summary>How the transport reaches the network, the main thread and the worker threads.</summary>
public interface IDataPlatformConnectivityProvider
{
    IReadOnlyReactiveProperty<bool> ClientIsOnline { get; }

    IObservableHttp ObservableHttp { get; }

    /// <summary>Runs work on the main thread; its clock is the transport's clock.</summary>
    IScheduler MainThreadScheduler { get; }

    /// <summary>Runs the disk work of the cache off the main thread.</summary>
    IScheduler AsyncScheduler { get; }

    /// <summary>
    /// Writes and posts the batches away from the frame. Work is handed to it at once, never timed: the
    /// transport's timers keep to the main thread's clock.
    /// </summary>
    IScheduler SendScheduler { get; }
}

/// <summary>The connectivity the composition root hands the transport; without a sender the batches go from the worker.</summary>
public sealed record DataPlatformConnectivityProvider(
    IReadOnlyReactiveProperty<bool> ClientIsOnline,
    IObservableHttp ObservableHttp,
    IScheduler MainThreadScheduler,
    IScheduler AsyncScheduler,
    IScheduler? Sender = null) : IDataPlatformConnectivityProvider
{
    public IScheduler SendScheduler => Sender ?? AsyncScheduler;
}
