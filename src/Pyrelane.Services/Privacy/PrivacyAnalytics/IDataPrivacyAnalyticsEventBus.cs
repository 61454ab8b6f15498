namespace Pyrelane.Services.Privacy.PrivacyAnalytics;

/// <summary>Holds privacy events back until the player's backend account is known, and sends the rest at once.</summary>
public interface IDataPrivacyAnalyticsEventBus
{
    bool CacheEventsOnly { get; }

    void Publish(IPrivacyAnalyticsPayload payload);

    void PublishWithoutCache(IPrivacyAnalyticsPayload payload, bool excludeMetadata);

    /// <summary>Turning holding off sends the held events, oldest first.</summary>
    void SetCacheEventsOnly(bool value);
}
