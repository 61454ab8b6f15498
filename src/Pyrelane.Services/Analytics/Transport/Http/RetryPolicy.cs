namespace Pyrelane.Services.Analytics.Transport.Http;

/// <summary>Decides whether and when a failed post of a batch is tried again.</summary>
public interface IRetryPolicy
{
    void IncrementRetryCount(string key);

    void ResetRetryCount(string key);

    /// <summary>The wait before the next attempt, or null for no further attempt.</summary>
    TimeSpan? GetNextRetryInterval(string key, Exception lastException, TimeSpan remainingTime);
}

/// <summary>Counts failed attempts per batch and keeps a wait inside what is left of an attempt's time.</summary>
public abstract class RetryPolicy(IDataPlatformConfig hubConfig) : IRetryPolicy
{
    private readonly Dictionary<string, int> _retryCounts = [];
    private readonly object _countsLock = new();

    protected IDataPlatformConfig HubConfig { get; } = hubConfig;

    public void IncrementRetryCount(string key)
    {
        lock (_countsLock)
            _retryCounts[key] = GetRetryCount(key) + 1;
    }

    public void ResetRetryCount(string key)
    {
        lock (_countsLock)
            _retryCounts.Remove(key);
    }

    public int GetRetryCount(string key)
    {
        lock (_countsLock)
            return _retryCounts.GetValueOrDefault(key);
    }

    public static bool IsRetryableException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        return exception is EventHubsException hub ? hub.IsTransient : exception is OperationCanceledException;
    }

    public TimeSpan? GetNextRetryInterval(string key, Exception lastException, TimeSpan remainingTime)
    {
        if (OnGetNextRetryInterval(key, lastException) is not { } interval)
            return null;
        return remainingTime.TotalSeconds < Math.Max(interval.TotalSeconds, HubConfig.TimerToleranceSeconds)
            ? TimeSpan.Zero
            : interval;
    }

    protected abstract TimeSpan? OnGetNextRetryInterval(string key, Exception lastException);
}
