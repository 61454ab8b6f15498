namespace Pyrelane.Services.Analytics.Transport;

/// <summary>Decides whether and when a failed post of a batch is tried again.</summary>
public interface IRetryPolicy
{
    void IncrementRetryCount(string key);

    void ResetRetryCount(string key);

    /// <summary>The wait before the next attempt, or null for no further attempt.</summary>
    TimeSpan? GetNextRetryInterval(string key, Exception lastException, TimeSpan remainingTime);
}

/// <summary>An error of the event-hub transport; transient ones are worth another attempt.</summary>
public class EventHubsException : Exception
{
    public EventHubsException(bool isTransient) => IsTransient = isTransient;

    public EventHubsException(bool isTransient, string message)
        : base(message) => IsTransient = isTransient;

    public EventHubsException(bool isTransient, Exception inner)
        : base(inner.Message, inner) => IsTransient = isTransient;

    public EventHubsException(bool isTransient, string message, Exception inner)
        : base(message, inner) => IsTransient = isTransient;

    public bool IsTransient { get; }
}

/// <summary>No HTTP status came back: the network, name resolution or connection failed.</summary>
public sealed class EventHubsCommunicationException(string message, Exception inner) : EventHubsException(true, message, inner);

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

/// <summary>Waits that grow exponentially from the minimum back-off, each capped at the maximum.</summary>
public sealed class RetryExponential : RetryPolicy
{
    private readonly TimeSpan _minimumBackoff;
    private readonly TimeSpan _maximumBackoff;
    private readonly double _retryFactor;

    public RetryExponential(IDataPlatformConfig hubConfig)
        : base(hubConfig)
    {
        if (hubConfig.DefaultRetryMinimumBackoff < TimeSpan.Zero)
            throw new ArgumentOutOfRangeException("hubConfig.DefaultRetryMinBackoff", "Timeout must be positive");
        if (hubConfig.DefaultRetryMaximumBackoff < TimeSpan.Zero)
            throw new ArgumentOutOfRangeException("hubConfig.DefaultRetryMaxBackoff", "Timeout must be positive");
        _minimumBackoff = hubConfig.DefaultRetryMinimumBackoff;
        _maximumBackoff = hubConfig.DefaultRetryMaximumBackoff;
        _retryFactor = ComputeRetryFactor();
    }

    private double ComputeRetryFactor()
    {
        var span = (_maximumBackoff - _minimumBackoff).TotalSeconds;
        if (span <= 0 || HubConfig.MaximumRetryCount < 1)
            return 0;
        return Math.Log(span) / Math.Log(HubConfig.MaximumRetryCount);
    }

    protected override TimeSpan? OnGetNextRetryInterval(string key, Exception lastException)
    {
        var count = GetRetryCount(key);
        if (count >= HubConfig.MaximumRetryCount || !IsRetryableException(lastException))
            return null;
        var seconds = Math.Pow(_retryFactor, count);
        var interval = _minimumBackoff + TimeSpan.FromMilliseconds(Math.Truncate(seconds * 1000));
        // With many retries the power outgrows the span; the maximum is a promise, so it caps every wait.
        return interval > _maximumBackoff ? _maximumBackoff : interval;
    }
}

/// <summary>The deadline of one post attempt on the transport's clock.</summary>
public struct TimeoutHelper
{
    private readonly TimeSpan _originalTimeout;
    private readonly Func<DateTime> _utcNow;
    private DateTime _deadline;
    private bool _deadlineSet;

    public TimeoutHelper(TimeSpan timeout, bool startTimeout, Func<DateTime> utcNow)
    {
        _originalTimeout = timeout;
        _utcNow = utcNow;
        _deadline = DateTime.MaxValue;
        _deadlineSet = timeout == TimeSpan.MaxValue;
        if (startTimeout && !_deadlineSet)
            SetDeadline();
    }

    public void SetDeadline()
    {
        _deadline = _utcNow() + _originalTimeout;
        _deadlineSet = true;
    }

    public TimeSpan RemainingTime()
    {
        if (!_deadlineSet)
        {
            SetDeadline();
            return _originalTimeout;
        }
        if (_deadline == DateTime.MaxValue)
            return TimeSpan.MaxValue;
        var remaining = _deadline - _utcNow();
        return remaining > TimeSpan.Zero ? remaining : TimeSpan.Zero;
    }
}
