namespace Pyrelane.Game.Analytics;

/// <summary>The ad events the attribution service hears of.</summary>
public enum AnalyticsEventType
{
    AdWatched = 0,
    AdCrashed = 1,
}
