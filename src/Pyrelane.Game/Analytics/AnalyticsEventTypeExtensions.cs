/*
 * Maps each ad event to its fixed attribution name; an unmapped value throws, so a new enum member
 * needs its own arm.
 */
namespace Pyrelane.Game.Analytics;

/// <summary>The attribution service's names of the ad events.</summary>
public static class AnalyticsEventTypeExtensions
{
    public static string ToAttributionEventName(this AnalyticsEventType eventType) => eventType switch
    {
        AnalyticsEventType.AdWatched => "af_ad_watched",
        AnalyticsEventType.AdCrashed => "af_ad_crashed",
        _ => throw new ArgumentOutOfRangeException(nameof(eventType), eventType, null),
    };
}
