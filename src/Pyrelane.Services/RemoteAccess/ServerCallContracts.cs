using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Services.RemoteAccess;

/// <summary>The state of one attempt at a server call.</summary>
public enum ServerCallState
{
    Pending = 0,
    Sent = 1,
    Success = 2,
    Timeout = 3,
    Error = 4,
    Cancel = 5,
}

/// <summary>What a queued server call tells the queue about its time-out and its retries.</summary>
public interface IServerCallRequest
{
    /// <summary>How long an attempt may go without progress while it is sent.</summary>
    TimeSpan Timeout { get; }

    /// <summary>How long the queue waits before the next attempt.</summary>
    TimeSpan TimeUntilRetry { get; }

    /// <summary>True when an absent result counts as a success.</summary>
    bool NullIsValidResult { get; }

    bool ShouldRetryOnTimeout(int retriesSoFar);

    bool ShouldRetryOnError(Exception error, int retriesSoFar);
}

/// <summary>Runs one attempt of a call and reports on the given process.</summary>
public interface ICallExecutor<in TRequestData, TResult>
    where TRequestData : IServerCallRequest
{
    /// <summary>True while the executor can start a call.</summary>
    IReadOnlyReactiveProperty<bool> CanBeExecuted { get; }

    void ExecuteServerCall(TRequestData requestData, IProcess<TResult> process);
}

/// <summary>Whether the device is online, as the queue sees it.</summary>
public interface IConnectionProvider
{
    IReadOnlyReactiveProperty<bool> IsConnected { get; }
}

/// <summary>The log the library writes its traces, warnings and failures to.</summary>
public interface IServerCallLogger
{
    void Trace(IServerCallRequest request, string message, params object?[] args);

    void Warning(string message, params object?[] args);

    void Warning(IServerCallRequest request, string message, params object?[] args);

    void Debug(string message, params object?[] args);

    void Error(IServerCallRequest request, Exception exception, string message, params object?[] args);
}
