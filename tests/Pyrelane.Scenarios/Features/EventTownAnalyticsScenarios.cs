/*
 * Checks what reaches the analytics hub after actions in the event town. One scenario skips a room
 * expansion with gems and compares the transaction's source context; the other moves the clock
 * past the event's end, claims the rewards and compares the claim interactions. Both wait on the
 * hub after the click, with IsTransaction or Claims as the filter, and both look at the hub before
 * it, so that an older envelope is not mistaken for the new one.
 */
using System.Text.Json;
using Pyrelane.Driver;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.StandIns.Analytics;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// What analytics hears in an event town: of a gem spent there, the event, its theme and reward variant, and how far the
/// player got; of the end's rewards, the press that claimed them.
/// </summary>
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
        // Both currencies are set high so that the expansion and its skip can be afforded.
        level.Resolve<ICashPersistence>().Cash.Value = 1_000_000;
        level.Resolve<IGemsPersistence>().Gems.Value = 2000;
        var hub = game.Host.Project.Resolve<EventHubStandIn>();
        // Transactions may have reached the hub already, so the wait below is for a higher count
        // and the last one is read.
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
        // The joined text pins names, values and their order in one comparison. The final 0 is the
        // id of the first milestone, not a sign that none was reached.
        Assert.Equal(
            "FireStationId=1,CityId=10000,EventId=event-156,EventTheme=TropicalCity,EventRewardVariant=Variant1,"
            + "SeasonPassId=season-39,SeasonPassNumber=40,SeasonPassRewardVariant=Variant1,HighestReachedMilestone=0",
            string.Join(",", context.EnumerateObject().Select(e => $"{e.Name}={e.Value}")));
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Claiming_an_ended_events_rewards_by_click_tells_analytics_of_the_claim_button_once()
    {
        using var game = new GameDriver(seed: 33, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        EventCityPlay.OpenTheFeature(game);
        EventCityPlay.EnterTheEvent(game);
        EventCityPlay.RaiseEventItems(game, 10);
        game.Advance(TimeSpan.FromSeconds(2));
        var hub = game.Host.Project.Resolve<EventHubStandIn>();
        var stored = EventCityPlay.Pool(game).Current!;

        // Setting the clock five seconds past the stored end finishes the event without playing
        // through it; the zero offset reads that end as UTC.
        game.Clock.SetNow(new DateTimeOffset(stored.MetaPersistence.EndAtUtc, TimeSpan.Zero).AddSeconds(5));
        game.RunUntil(() => game.VisibleTexts().Contains("Event over!"), maxFrames: 600, what: "the rewards panel");
        game.Frames(30);
        Assert.DoesNotContain(Claims(hub), static c => c.Parent == "EventRewardsPanel");
        game.Click("Claim");

        game.RunUntil(() => Claims(hub).Count > 0, maxFrames: 90 * 60, what: "the claim at the hub");
        // The extra frames give a second report time to arrive, which would make the list longer
        // than the one entry expected.
        game.Frames(120);
        Assert.Equal([("EventRewardsPanel", "ClaimButton", JsonValueKind.Null)], Claims(hub));
        game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Reduces the hub's envelopes to the interactions with a ClaimButton, whatever its parent. A
    /// Context that is present but null gives Null and a missing one gives Undefined, so the
    /// expected entry demands the property itself. An interaction without a Payload or one of the
    /// element properties throws instead of being skipped.
    /// </summary>
    private static List<(string? Parent, string? Element, JsonValueKind Context)> Claims(EventHubStandIn hub) =>
        [.. hub.ParsedEnvelopes.Where(static e => e.GetProperty("EventName").GetString() == "UiInteraction")
            .Select(static e => e.GetProperty("Payload"))
            .Where(static p => p.GetProperty("UserInteractionElement").GetString() == "ClaimButton")
            .Select(static p => (p.GetProperty("ParentElement").GetString(), p.GetProperty("UserInteractionElement").GetString(),
                p.TryGetProperty("Context", out var context) ? context.ValueKind : JsonValueKind.Undefined))];

    private static bool IsTransaction(JsonElement envelope) => envelope.GetProperty("EventName").GetString() == "EconomyTransaction";
}
