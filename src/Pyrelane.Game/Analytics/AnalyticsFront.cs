using System.Text.Json;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Services;
using Pyrelane.Services.Analytics.OutsideSdk;
using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Game.Analytics;

/// <summary>The ad events the attribution service hears of.</summary>
public enum AnalyticsEventType
{
    AdWatched = 0,
    AdCrashed = 1,
}

/// <summary>The attribution service's names of the ad events.</summary>
public static class AnalyticsEventTypeExtensions
{
    public static string ToAppsFlyerEvent(this AnalyticsEventType eventType) => eventType switch
    {
        AnalyticsEventType.AdWatched => "af_ad_watched",
        AnalyticsEventType.AdCrashed => "af_ad_crashed",
        _ => throw new ArgumentOutOfRangeException(nameof(eventType), eventType, null),
    };
}

/// <summary>Where the game's features hand their analytics events; the front decides which sinks hear of each.</summary>
public interface IAnalyticsBus
{
    void Publish(IDataPlatformPayload payload);

    void Publish(IMarketingProgressionMilestoneEvent marketingEvent);
}

/// <summary>
/// Publishes every payload on the data platform; progression milestones and marketing events also go to the
/// attribution service and the outside analytics SDK, either of which may be absent from the build.
/// </summary>
public sealed class AnalyticsService(IDataPlatformSdk sdk, IMVPLogger logger,
    IAttributionAnalyticsProvider? attribution = null, IOutsideAnalyticsProvider? outside = null) : IAnalyticsBus
{
    public void Publish(IDataPlatformPayload payload)
    {
        ArgumentNullException.ThrowIfNull(payload);
        if (string.IsNullOrEmpty(payload.GetEventName()))
            logger.Log(LogLevel.Critical, string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "GetEventName for {0} is empty or null for payload: {1}", payload.GetType(),
                JsonSerializer.Serialize(payload, payload.GetType())), null, null);
        if (payload is ProgressionMilestoneEventPayload milestone)
        {
            var name = milestone.GetEventName() + "_" + milestone.ProgressionMilestone;
            Track(name, milestone.Context.GetType() == typeof(Dictionary<string, string>) ? milestone.Context : null);
        }
        sdk.Publish(payload);
    }

    public void Publish(IMarketingProgressionMilestoneEvent marketingEvent) =>
        Track("progression_" + marketingEvent.EventName, null);

    /// <summary>Sends one named event to the attribution service and then to the outside SDK.</summary>
    public void Track(string name, Dictionary<string, string>? parameters)
    {
        // The attribution provider adds its own entries to the map it is given; the outside SDK gets the caller's.
        attribution?.TrackEvent(name, parameters is null ? null : new Dictionary<string, string>(parameters));
        outside?.TrackEvent(name, parameters);
    }
}
