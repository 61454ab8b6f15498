using System.Text.Json;
using Pyrelane.Driver;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.StandIns.Analytics;

namespace Pyrelane.Scenarios.Features;

/// <summary>What analytics hears of a gem spent in an event town: the event, its theme and reward variant, and how far the player got.</summary>
public sealed class EventTownAnalyticsScenarios
{
    [Fact]
    public void A_room_expansion_skipped_with_gems_in_the_event_town_names_the_event_and_its_highest_milestone()
    {
        using var game = new GameDriver(seed: 31, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        EventCityPlay.OpenTheFeature(game);
        EventCityPlay.EnterTheEvent(game);
        var level = EventCityPlay.Level(game);
        // Ten upgrades reach the first milestone, whose id is 0.
        EventCityPlay.RaiseEventItems(game, 10);
        game.Advance(TimeSpan.FromSeconds(2));
        level.Resolve<ICashPersistence>().Cash.Value = 1_000_000;
        level.Resolve<IGemsPersistence>().Gems.Value = 2000;
        var hub = game.Host.Project.Resolve<EventHubStandIn>();
        var before = hub.ParsedEnvelopes.Count(IsTransaction);

        var panel = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<AreaInfoPanelView>();
        var lobby = level.Resolve<IFireStationViewPool>().GetFireStationViewById(1).GetAreaView(AreaType.Lobby);
        game.TapInWorld(lobby.Layout.ClickCollider.WorldBox.Center);
        game.Advance(TimeSpan.FromSeconds(1));
        game.Click(panel.TabButtons.Single(b => b.TabType == AreaInfoPanelTabType.Expand).TabButton);
        game.Click(panel.ExpandTab.UpgradeButton);
        game.Click(panel.ExpandTab.InstantSkipButton);
        game.Click("Complete");

        game.RunUntil(() => hub.ParsedEnvelopes.Count(IsTransaction) > before, maxFrames: 90 * 60, what: "the skip's transaction at the hub");
        var context = hub.ParsedEnvelopes.Where(IsTransaction).Last().GetProperty("Payload").GetProperty("SourceContext");
        Assert.Equal(
            "FireStationId=1,CityId=10000,EventId=event-156,EventTheme=TropicalCity,EventRewardVariant=Variant1,"
            + "SeasonPassId=season-39,SeasonPassNumber=40,SeasonPassRewardVariant=Variant1,HighestReachedMilestone=0",
            string.Join(",", context.EnumerateObject().Select(e => $"{e.Name}={e.Value}")));
        game.AssertNoUnexpectedErrors();
    }

    private static bool IsTransaction(JsonElement envelope) => envelope.GetProperty("EventName").GetString() == "EconomyTransaction";
}
