using System.Globalization;

namespace Pyrelane.Game.Analytics.MilestoneEvents;

/// <summary>A count of rewarded ads watched, named with at least three digits.</summary>
public sealed class AdWatchedMarketingEvent(int adsWatched)
{
    public string EventName { get; } = string.Create(CultureInfo.InvariantCulture, $"ads_watched_{adsWatched:000}");
}
