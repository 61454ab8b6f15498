/*
 * Works out a batch's next wait from the failures the base class has counted under its key. The
 * factor is fixed at construction; each call raises it to the count, adds the minimum back-off and
 * caps the sum. EventHubClient counts a failure before it asks, so the first wait sees a count of
 * 1.
 */
namespace Pyrelane.Services.Analytics.Transport.Http;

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
        // Without a positive span the factor is 0, which from count 1 on leaves just the minimum,
        // still capped.
        if (span <= 0 || HubConfig.MaximumRetryCount < 1)
            return 0;
        // A span of 16 s with 4 retries gives ln 16 / ln 4 = 2.
        return Math.Log(span) / Math.Log(HubConfig.MaximumRetryCount);
    }

    protected override TimeSpan? OnGetNextRetryInterval(string key, Exception lastException)
    {
        var count = GetRetryCount(key);
        if (count >= HubConfig.MaximumRetryCount || !IsRetryableException(lastException))
            return null;
        // With factor 2, a 1 s minimum and 4 retries, counts 1, 2 and 3 wait 3, 5 and 9 s; count 4
        // has already returned null.
        var seconds = Math.Pow(_retryFactor, count);
        var interval = _minimumBackoff + TimeSpan.FromMilliseconds(Math.Truncate(seconds * 1000));
        // With many retries the power outgrows the span; the maximum is a promise, so it caps every wait.
        return interval > _maximumBackoff ? _maximumBackoff : interval;
    }
}
