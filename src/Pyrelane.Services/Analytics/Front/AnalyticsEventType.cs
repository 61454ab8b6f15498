namespace Pyrelane.Services.Analytics.Front;

/// <summary>The ad events that also go to the attribution service.</summary>
public enum AnalyticsEventType
{
    AdWatched = 0,
    AdCrashed = 1,
}
