namespace Pyrelane.Services.RemoteAccess.ServerCalls;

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
