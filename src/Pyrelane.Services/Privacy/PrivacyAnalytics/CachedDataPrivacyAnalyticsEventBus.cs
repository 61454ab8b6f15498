namespace Pyrelane.Services.Privacy.PrivacyAnalytics;

/// <summary>Queues held events in memory; once released it never holds again unless told to.</summary>
public sealed class CachedDataPrivacyAnalyticsEventBus(IPrivacyAnalyticsClient client, IDataPrivacyConfig config)
    : IDataPrivacyAnalyticsEventBus
{
    private readonly Queue<IPrivacyAnalyticsPayload> _held = new();

    public bool CacheEventsOnly { get; private set; } = config.CacheAnalyticsEventsOnly;

    /// <summary>The events waiting for release, oldest first.</summary>
    public IReadOnlyCollection<IPrivacyAnalyticsPayload> Held => _held;

    public void Publish(IPrivacyAnalyticsPayload payload)
    {
        if (CacheEventsOnly)
            _held.Enqueue(payload);
        else
            client.Publish(payload);
    }

    public void PublishWithoutCache(IPrivacyAnalyticsPayload payload, bool excludeMetadata) =>
        client.PublishImmediate(payload, excludeMetadata);

    public void SetCacheEventsOnly(bool value)
    {
        CacheEventsOnly = value;
        while (!CacheEventsOnly && _held.TryDequeue(out var payload))
            client.Publish(payload);
    }
}
