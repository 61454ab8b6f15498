namespace Pyrelane.Services.Analytics.Transport;

/// <summary>Tuning of the analytics transport: retries, polling, the batch folder and the geolocation key.</summary>
public interface IDataPlatformConfig
{
    /// <summary>The geolocation service's access key; a secret that comes from settings and is never logged.</summary>
    string GeolocationAccessKey { get; }

    int TimerToleranceSeconds { get; }

    int MaximumRetryCount { get; }

    int MetadataCheckIntervalSeconds { get; }

    string EventCacheRelativeDirectory { get; }

    int EventCacheMaxBatchSize { get; }

    int SendEventsIntervalSeconds { get; }

    TimeSpan DefaultRetryMinimumBackoff { get; }

    TimeSpan DefaultRetryMaximumBackoff { get; }

    /// <summary>The single-file cache of older versions; empty means there is nothing to import.</summary>
    string LegacyEventCacheFileName { get; }
}

/// <summary>The transport's tuning values, as the settings give them.</summary>
public sealed record DataPlatformConfig(
    string GeolocationAccessKey = "",
    int TimerToleranceSeconds = 15,
    int MaximumRetryCount = 5,
    int MetadataCheckIntervalSeconds = 5,
    string EventCacheRelativeDirectory = "analytics",
    int EventCacheMaxBatchSize = 50,
    int SendEventsIntervalSeconds = 30,
    long DefaultRetryMinimumBackoffSeconds = 1,
    long DefaultRetryMaximumBackoffSeconds = 61,
    string LegacyEventCacheFileName = "") : IDataPlatformConfig
{
    public TimeSpan DefaultRetryMinimumBackoff => TimeSpan.FromSeconds(DefaultRetryMinimumBackoffSeconds);

    public TimeSpan DefaultRetryMaximumBackoff => TimeSpan.FromSeconds(DefaultRetryMaximumBackoffSeconds);

    /// <summary>Hides the access key, so that a logged configuration never carries it.</summary>
    public override string ToString() =>
        $"{nameof(DataPlatformConfig)} {{ batch {EventCacheMaxBatchSize}, retries {MaximumRetryCount}, key hidden }}";
}
