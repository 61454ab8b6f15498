using Pyrelane.Driver;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Captains.Assignments;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.Items;
using Pyrelane.Game.Progress;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Tutorial;
using Pyrelane.Services.LiveOps.RemoteContent;
using Pyrelane.Services.LiveOps.ServerClock;
using Pyrelane.StandIns.Backend;

namespace Pyrelane.Scenarios.Features;

/// <summary>The event calendar as a new game on any date meets it: stored, chosen and followed when the clock goes back.</summary>
public sealed class EventCityScenarios
{
    [Theory]
    [InlineData("2026-12-30T13:37:00Z", "event-156")]
    [InlineData("2027-01-04T00:30:00Z", "event-157")]
    [InlineData("2041-06-07T08:09:10Z", "event-909")]
    public void A_new_game_on_any_date_stores_the_weeks_events_and_makes_this_weeks_current(string startsAt, string current)
    {
        using var game = new GameDriver(seed: 3, startsAt: DateTimeOffset.Parse(startsAt, System.Globalization.CultureInfo.InvariantCulture));
        var now = game.Clock.Now.UtcDateTime;

        game.RunUntil(() => game.InCity && Pool(game).CurrentEventCityId.Value is not null, maxFrames: 1800, what: "an event city current");

        Assert.Equal(current, Pool(game).CurrentEventCityId.Value);
        Assert.Single(Pool(game).EventCities.Values, e => e.MetaPersistence.AnnounceAtUtc <= now && now < e.MetaPersistence.EndAtUtc);
        Assert.Equal(3, Pool(game).EventCities.Count);
        Assert.Single(Seasons(game).RemoteEvents.Values, s => s.AnnouncedAt <= now && now <= s.EndAt);
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Setting_the_clock_back_over_a_monday_brings_last_weeks_event_back_at_the_next_return_to_the_game()
    {
        using var game = new GameDriver(seed: 4, startsAt: new DateTimeOffset(2027, 1, 4, 0, 30, 0, TimeSpan.Zero));
        game.RunUntil(() => game.InCity && Pool(game).CurrentEventCityId.Value == "event-157", maxFrames: 1800, what: "week 157 current");

        // Last week ended before this savegame began, so it leaves no badge, and the collection says so.
        game.ExpectError("Couldn't find CurrentEventCityId:[event-156]");
        game.Clock.SetNow(game.Clock.Now.AddDays(-1));
        game.Minimise(TimeSpan.FromSeconds(5));
        game.RunUntil(() => Pool(game).CurrentEventCityId.Value == "event-156", maxFrames: 1800, what: "week 156 current again");

        Assert.Contains("event-159", Pool(game).EventCities.Keys);
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Joining_the_running_event_loads_the_event_city_of_its_theme_on_1000_cash_and_a_restart_returns_there()
    {
        using var game = new GameDriver(seed: 6, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        game.RunUntil(() => game.InCity && Level(game).Resolve<IEventCityFeatureModel>().Current.Value.IsPresent, maxFrames: 1800,
            what: "an event city current");

        game.Advance(TimeSpan.FromSeconds(5));
        Assert.True(Level(game).Resolve<IEventCityFeatureModel>().JoinCurrentEvent());
        Level(game).Resolve<ICitySwitchService>().SwitchTo(CityId.EventCity);
        game.RunUntil(() => game.InCity && Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId == CityId.EventCity,
            maxFrames: 1800, what: "in the event city");

        var settings = Level(game).Resolve<ICitySettingsProvider>().GetSettings(CityId.EventCity);
        Assert.Equal(("TropicalCity/", 1000d), (settings.DataPrefix, Level(game).Resolve<ICashPersistencePool>().GetPersistence(CityId.EventCity).Cash.Value));
        Assert.Contains("Coral Lagoon", settings.Name, StringComparison.Ordinal);

        game.Restart();
        game.RunUntil(() => game.InCity, maxFrames: 1800, what: "in a city after the restart");
        Assert.Equal(CityId.EventCity, Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId);
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_city_list_shows_the_running_event_and_entering_it_by_clicks_joins_on_1000_cash_counts_down_and_marks_it_as_here()
    {
        using var game = new GameDriver(seed: 7, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        OpenTheFeature(game);

        game.Click("Cities");
        game.Frames(30);
        var shown = game.VisibleTexts();
        Assert.Contains("Coral Lagoon", shown);
        Assert.Contains("Ends in", shown);
        Assert.Contains("Badges", shown);
        game.Click("Enter");
        game.RunUntil(() => game.InCity && Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId == CityId.EventCity,
            maxFrames: 1800, what: "in the event city");
        game.RunUntil(() => game.VisibleTexts().Contains("Milestones"), what: "the milestone list opening by itself");
        Assert.Contains("Reach 5 upgrades", game.VisibleTexts());
        game.Frames(30);
        game.Click("Play on");

        Assert.Equal(1000d, Level(game).Resolve<ICashPersistencePool>().GetPersistence(CityId.EventCity).Cash.Value);
        Assert.True(Pool(game).Current!.HasStartedEvent.Value);
        game.Frames(30);
        Assert.True(Level(game).Resolve<Game.Presentation.Hud.HudView>().EventTimerWidget.Visible);
        Assert.Contains("Ends in", game.VisibleTexts());
        Assert.Contains("Your cities are one click away, here.", game.VisibleTexts());
        game.Click("Cities");
        game.Frames(30);
        Assert.DoesNotContain("Your cities are one click away, here.", game.VisibleTexts());
        Assert.Contains("You are here", game.VisibleTexts());
        Assert.DoesNotContain("Enter", game.VisibleTexts());
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void An_announced_event_and_a_server_clock_before_the_start_only_say_why_the_player_stays()
    {
        using var game = new GameDriver(seed: 8, startsAt: new DateTimeOffset(2027, 1, 4, 0, 30, 0, TimeSpan.Zero));
        OpenTheFeature(game);
        game.ExpectError("Couldn't find CurrentEventCityId:[event-156]");

        game.Click("Cities");
        game.Frames(30);
        Assert.Contains("Starts in", game.VisibleTexts());
        game.Click("Enter");
        game.Frames(5);
        Assert.Contains("This event city opens soon. Come back when it starts!", game.VisibleTexts());

        // Two hours on the event runs by the device's clock, while the server's still reads before its start.
        game.Host.Project.Resolve<LocalBackendHandler>().TimeOffset = TimeSpan.FromHours(-3);
        game.Clock.SetNow(game.Clock.Now.AddHours(2));
        game.Minimise(TimeSpan.FromSeconds(5));
        game.RunUntil(() => game.InCity && Pool(game).Current?.MetaPersistence.Id == "event-157", maxFrames: 1800, what: "back in the city");
        game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<IServerTimeProvider>().ForceGetServerTimeRequest();
        game.Advance(TimeSpan.FromSeconds(3));
        Assert.Contains("Ends in", game.VisibleTexts());
        game.Click("Enter");
        game.Frames(5);
        Assert.Contains("Your device's clock does not match the event's. Check the date and time, then try again.", game.VisibleTexts());
        Assert.NotEqual(CityId.EventCity, Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId);
        Assert.False(Pool(game).Current!.HasStartedEvent.Value);
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void An_event_ending_in_its_city_lists_what_it_left_and_claim_pays_once_frees_its_captains_and_returns_to_the_first_city()
    {
        using var game = new GameDriver(seed: 9, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        OpenTheFeature(game);
        EnterTheEvent(game);

        var savegame = game.Host.SceneScope((int)SceneIndex.Savegame)!;
        var captains = savegame.Resolve<ICaptainAssignmentPoolPersistence>();
        captains.SetAssignment(CityId.EventCity, new AreaId(1, AreaType.Garage), 1);
        var milestones = Level(game).Resolve<IEventCityFeatureModel>().Current.Value.Match(static m => m, static () => null!).MilestoneModelPool;
        var station = Level(game).Resolve<IFireStationPersistencePool>().GetFireStationPersistence(CityId.EventCity, 1);
        foreach (var item in station.Areas[AreaType.Lobby].Items.Concat(station.Areas[AreaType.Garage].Items))
            item.Level.Value = Math.Max(item.Level.Value, 2);
        game.Frames(10);
        var reached = milestones.Milestones.Where(static m => m.IsCompleted.Value).Select(static m => m.Id).ToList();
        Assert.NotEmpty(reached);
        Assert.Contains(milestones.Milestones, static m => !m.IsCompleted.Value);
        var stored = Pool(game).Current!;
        var data = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<IEventRewardData>();
        var gemsDue = data.GetRewardsForMilestones(stored.MetaPersistence.RewardVariant, reached)
            .Where(static r => r.GameItemType == GameItemType.Gems).Sum(static r => r.Amount);
        var gems = savegame.Resolve<IGemsPersistence>().Gems;
        var gemsBefore = gems.Value;

        game.Clock.SetNow(new DateTimeOffset(stored.MetaPersistence.EndAtUtc, TimeSpan.Zero).AddSeconds(5));
        game.RunUntil(() => game.VisibleTexts().Contains("Event over!"), maxFrames: 600, what: "the rewards panel");
        Assert.Contains("Participation", game.VisibleTexts());
        Assert.Equal(gemsBefore, gems.Value);
        game.Host.Input.Back();
        game.Frames(30);
        Assert.Contains("Event over!", game.VisibleTexts());

        game.Click("Claim");
        game.RunUntil(() => game.VisibleTexts().Contains("Well done!"), what: "the badge feedback");
        Assert.Equal(gemsBefore + gemsDue, gems.Value);
        Assert.All(milestones.Milestones.Where(static m => m.IsCompleted.Value), static m => Assert.True(m.IsClaimed.Value));
        while (!(game.InCity && Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId == CityId.IdleCity))
        {
            game.RunUntil(() => game.VisibleTexts().Contains("Collect") || Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId == CityId.IdleCity,
                maxFrames: 1800, what: "a feedback to collect or the first city");
            game.Frames(30);
            if (game.VisibleTexts().Contains("Collect"))
                game.Click("Collect");
        }

        Assert.Equal(gemsBefore + gemsDue, gems.Value);
        Assert.DoesNotContain(captains.Assignments, static a => a.CityId == CityId.EventCity);
        Assert.True(Pool(game).GetEventCityById("event-156")!.HasSeenEventEndedPopup.Value);
        Assert.Equal(EventTheme.ArcticCity, Pool(game).GetEventCityById("event-157")!.MetaPersistence.Theme);
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Finishing_early_opens_the_completion_panel_that_only_claim_closes_and_a_restart_while_the_badge_shows_has_paid_once()
    {
        using var game = new GameDriver(seed: 10, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        OpenTheFeature(game);
        EnterTheEvent(game);
        var savegame = game.Host.SceneScope((int)SceneIndex.Savegame)!;
        var gems = savegame.Resolve<IGemsPersistence>().Gems;
        // The rating question's own gems would blur what the claim pays.
        savegame.Resolve<Game.Shell.Flags.IOccursOncePersistence>().RateUsShownAtLeastOnce.Value = true;
        var variant = Pool(game).Current!.MetaPersistence.RewardVariant;
        var data = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<IEventRewardData>();

        UpgradeEverything(game, shortBy: 10);
        game.RunUntil(() => game.VisibleTexts().Contains("Event complete!"), maxFrames: 600, what: "the completion panel");
        var reached = Milestones(game).Where(static m => m.IsCompleted.Value).Select(static m => m.Id).ToList();
        Assert.True(reached.Count >= data.GetEliteMilestoneId(variant));
        var gemsDue = data.GetRewardsForMilestones(variant, reached).Where(static r => r.GameItemType == GameItemType.Gems).Sum(static r => r.Amount);
        game.Frames(30);
        game.Host.Input.Back();
        game.Frames(30);
        Assert.Contains("Event complete!", game.VisibleTexts());

        var gemsBefore = gems.Value;
        game.Click("Claim");
        game.RunUntil(() => game.VisibleTexts().Contains("Well done!"), what: "the badge feedback");
        Assert.Equal(gemsBefore + gemsDue, gems.Value);
        game.Restart();
        game.RunUntil(() => game.InCity, maxFrames: 1800, what: "back in a city");
        game.Frames(60);
        Assert.Equal(CityId.EventCity, Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId);
        Assert.Equal(gemsBefore + gemsDue, game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<IGemsPersistence>().Gems.Value);
        Assert.All(Milestones(game).Where(static m => m.IsCompleted.Value), static m => Assert.True(m.IsClaimed.Value));
        UpgradeEverything(game, shortBy: 9);
        game.Frames(120);
        Assert.DoesNotContain("Event complete!", game.VisibleTexts());
        game.AssertNoUnexpectedErrors();
    }

    private static IReadOnlyList<Game.EventCities.Milestones.IEventMilestoneModel> Milestones(GameDriver game) =>
        Level(game).Resolve<IEventCityFeatureModel>().Current.Value.Match(static m => m, static () => null!).MilestoneModelPool.Milestones;

    /// <summary>
    /// Every stored item of the event city at its top level but the first <paramref name="shortBy"/>, each one short of
    /// it: every milestone below the elite one, which asks for every upgrade.
    /// </summary>
    private static void UpgradeEverything(GameDriver game, int shortBy)
    {
        var stations = Level(game).Resolve<IFireStationPersistencePool>();
        var tables = Level(game).Resolve<Game.GameData.Cities.ICityDataProvider>().GetCityData(CityId.EventCity);
        var items = tables.FireStationData.GetFireStationIds()
            .SelectMany(id => stations.GetFireStationPersistence(CityId.EventCity, id).Areas)
            .SelectMany(area => area.Value.Items.Select(item => (Item: item, Max: tables.GetItemData(area.Key).GetItemMaxLevel(item.ItemId))))
            .ToList();
        foreach (var (item, max) in items)
            item.Level.Value = Math.Max(item.Level.Value, max - (shortBy-- > 0 ? 1 : 0));
    }

    /// <summary>From the city list into the running event, past the milestone list that a fresh join opens.</summary>
    private static void EnterTheEvent(GameDriver game)
    {
        game.Click("Cities");
        game.Frames(30);
        game.Click("Enter");
        game.RunUntil(() => game.InCity && Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId == CityId.EventCity,
            maxFrames: 1800, what: "in the event city");
        game.RunUntil(() => game.VisibleTexts().Contains("Milestones"), what: "the milestone list opening by itself");
        game.Frames(30);
        game.Click("Play on");
        game.Frames(30);
    }

    /// <summary>
    /// A new game with the captain lesson done and 25 upgrades in the first city, 6 of them in its garage, restarted so
    /// that it loads as a player would come back to it.
    /// </summary>
    private static void OpenTheFeature(GameDriver game)
    {
        game.RunUntil(() => game.InCity && Pool(game).CurrentEventCityId.Value is not null, maxFrames: 1800, what: "an event city current");
        var savegame = game.Host.SceneScope((int)SceneIndex.Savegame)!;
        savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.CaptainTutorial].IsCompleted.Value = true;
        // The rating question comes with the upgrades the captain lesson waits for; it was answered back then.
        savegame.Resolve<Game.Shell.Flags.IOccursOncePersistence>().RateUsShownAtLeastOnce.Value = true;
        var station = Level(game).Resolve<IFireStationPersistencePool>().GetFireStationPersistence(CityId.IdleCity, 1);
        foreach (var item in station.Areas[AreaType.Garage].Items)
            item.Level.Value = Math.Max(item.Level.Value, 3);
        foreach (var item in station.Areas.Where(a => a.Key is AreaType.Lobby or AreaType.Equipment or AreaType.Kitchen).SelectMany(a => a.Value.Items))
            item.Level.Value = Math.Max(item.Level.Value, 3);
        var upgrades = Level(game).Resolve<IAreaUpgradesCountModel>();
        Assert.True(upgrades.GetTotalItemUpgrades(CityId.IdleCity).Value >= 25);
        Assert.True(upgrades.GetAreaItemUpgrades(CityId.IdleCity, AreaType.Garage).Value >= 6);
        game.Restart();
        game.RunUntil(() => game.InCity && Level(game).Resolve<IEventCityFeatureUnlockModel>().IsUnlocked.Value, maxFrames: 1800,
            what: "the event cities open");
        game.Frames(30);
        // A weekend sale that runs greets the player at the start; the player closes its greeting.
        if (game.VisibleTexts().Contains("Weekend sale!"))
        {
            game.Host.Input.Back();
            game.Frames(30);
        }
    }

    /// <summary>The scope of whichever level is loaded: a regular city's or an event theme's.</summary>
    private static Foundation.Scopes.Scope Level(GameDriver game) =>
        Enumerable.Range(0, 5).Select(n => game.Host.SceneScope(CityConfig.LevelScene(n))).Last(s => s is not null)!;

    private static IEventCityPersistencePool Pool(GameDriver game) =>
        game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<IEventCityPersistencePool>();

    private static IEventRepository<ISeasonPassAppearance> Seasons(GameDriver game) =>
        game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<IEventRepository<ISeasonPassAppearance>>();
}
