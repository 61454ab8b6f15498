/*
 * Packs station and level into the event name, the only thing sent: station 2 at level 15 gives
 * "fs2_maxAreaLevel_15".
 */
using System.Globalization;

namespace Pyrelane.Game.Analytics.MilestoneEvents;

/// <summary>A station's highest area level rose.</summary>
public sealed class MaxAreaLevelUpdatedMarketingProgressionEvent(int fireStationId, int maxAreaLevel) : IMarketingProgressionMilestoneEvent
{
    public string EventName { get; } = string.Create(CultureInfo.InvariantCulture, $"fs{fireStationId}_maxAreaLevel_{maxAreaLevel}");
}
