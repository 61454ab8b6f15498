/*
 * Pins the exact strings and context values that milestone events carry. It builds the events
 * directly, without a bus or a level, so a changed name or number format shows up here first.
 */
using Pyrelane.Game.Analytics.MilestoneEvents;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.Tests.Progress;

public sealed class ProgressionEventTests
{
    [Fact]
    public void Marketing_thresholds_and_a_city_unlock_are_named_as_the_outside_services_expect()
    {
        // The ad count is padded to three digits, so 5 gives 005 and 120 stays as it is; the area
        // event takes the station first and the level second.
        Assert.Equal(
            ["total_upgrades_200", "additional_upgrades_10", "fs2_maxAreaLevel_5", "ads_watched_005", "ads_watched_120"],
            [
                new TotalItemUpgradeCountMarketingProgressionEvent(200).EventName,
                new BatchItemUpgradesMarketingProgressionEvent().EventName,
                new MaxAreaLevelUpdatedMarketingProgressionEvent(2, 5).EventName,
                new AdWatchedMarketingEvent(5).EventName,
                new AdWatchedMarketingEvent(120).EventName,
            ]);

        var unlock = new CityUnlockProgressionEvent(CityId.DesertCity);
        Assert.Equal(ProgressionMilestoneEventType.CityUnlocked, unlock.EventType);
        Assert.Equal(new Dictionary<string, string> { ["CityId"] = "4" }, unlock.Context);
        Assert.Equal("7", new CityUnlockProgressionEvent((CityId)7).Context["CityId"]);
    }
}
