/*
 * Plays the weekly event city through scripted games, from the calendar that stores each week's
 * event to the rewards claimed after its end. A test makes its own GameDriver with a fixed seed
 * and start time, then moves it with clicks, frames, clock changes and restarts, and reads the
 * outcome from the visible texts and from models resolved out of the game's scopes. Tests that
 * play inside the town call OpenTheFeature first and EnterTheEvent after it, or join by hand in
 * that order. A restart replaces the savegame scope, so the small helpers at the end resolve what
 * they need on each call instead of keeping it. Every test closes with AssertNoUnexpectedErrors,
 * so an error logged along the way fails it even when the values fit.
 */
using Pyrelane.Driver;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Captains.Assignments;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Selection;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.EventCities.Badges;
using Pyrelane.Game.EventCities.Hud;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.Items;
using Pyrelane.Game.Progress;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Game.TutorialState;
using Pyrelane.Services.LiveOps.RemoteContent;
using Pyrelane.Services.LiveOps.ServerClock;
using Pyrelane.StandIns.Backend;

namespace Pyrelane.Scenarios.Features;

/// <summary>The event calendar as a new game on any date meets it: stored, chosen and followed when the clock goes back.</summary>
public sealed class EventCityScenarios
{
    /// <summary>
    /// The expected ids rise by one each Monday: 30 December 2026 lies in week 156 and Monday 4
    /// January 2027 opens week 157. The far date checks that the count holds over years: 752 weeks
    /// after 4 January 2027 is Monday 3 June 2041, so 7 June falls in week 157 + 752 = 909.
    /// </summary>
    [Theory]
    [InlineData("2026-12-30T13:37:00Z", "event-156")]
    // The first second of a week that is also a season's first.
    [InlineData("2026-12-28T00:00:00Z", "event-156")]
    [InlineData("2027-01-04T00:30:00Z", "event-157")]
    [InlineData("2041-06-07T08:09:10Z", "event-909")]
    public void A_new_game_on_any_date_stores_the_weeks_events_and_makes_this_weeks_current(string startsAt, string current)
    {
        using var game = new GameDriver(seed: 3, startsAt: DateTimeOffset.Parse(startsAt, System.Globalization.CultureInfo.InvariantCulture));
        // Read before the wait below, so the range checks measure against the start moment and not
        // against the time the waiting frames add. This matters for the row that starts exactly on
        // a week's first second.
        var now = game.Clock.Now.UtcDateTime;

        game.RunUntil(() => game.InCity && Pool(game).CurrentEventCityId.Value is not null, maxFrames: 1800, what: "an event city current");

        Assert.Equal(current, Pool(game).CurrentEventCityId.Value);
        // Single fails on none as well as on two, so the stored weeks may neither leave a gap nor
        // overlap at this moment. The range is half open: at the exact second one event ends, only
        // its successor counts.
        Assert.Single(Pool(game).EventCities.Values, e => e.MetaPersistence.AnnounceAtUtc <= now && now < e.MetaPersistence.EndAtUtc);
        Assert.Equal(3, Pool(game).EventCities.Count);
        // Unlike the events' range, this one includes the end itself. A season that ended on the
        // very second the next is announced would therefore be counted beside it and fail the row
        // that starts on a season's first second.
        Assert.Single(Seasons(game).RemoteEvents.Values, s => s.AnnouncedAt <= now && now <= s.EndAt);
        // A sale is optional, so a week without one passes; two sales running at once do not.
        Assert.InRange(Sales(game).RemoteEvents.Values.Count(e => e.StartAt <= now && now < e.EndAt), 0, 1);
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Setting_the_clock_back_over_a_monday_brings_last_weeks_event_back_at_the_next_return_to_the_game()
    {
        // Half an hour into Monday, so taking one day off lands on Sunday 3 January 00:30, still
        // inside week 156.
        using var game = new GameDriver(seed: 4, startsAt: new DateTimeOffset(2027, 1, 4, 0, 30, 0, TimeSpan.Zero));
        game.RunUntil(() => game.InCity && Pool(game).CurrentEventCityId.Value == "event-157", maxFrames: 1800, what: "week 157 current");

        // Last week ended before this savegame began, yet once it is current again it is the player's to play, so it
        // has a badge that follows its milestones, also after a restart.
        game.Clock.SetNow(game.Clock.Now.AddDays(-1));
        // Changing the clock alone is not what the test relies on: the calendar is looked at again
        // when the player comes back, so the game is put away and reopened before waiting for the
        // earlier week.
        game.Minimise(TimeSpan.FromSeconds(5));
        game.RunUntil(() => Pool(game).CurrentEventCityId.Value == "event-156", maxFrames: 1800, what: "week 156 current again");
        game.Frames(5);
        game.Restart();
        game.RunUntil(() => game.InCity, maxFrames: 1800, what: "in a city after the restart");

        Assert.Equal("event-156", Pool(game).CurrentEventCityId.Value);
        // Going back must not cost the later weeks: event-159 lies three weeks past the one now
        // current and still has to be in the store after the restart.
        Assert.Contains("event-159", Pool(game).EventCities.Keys);
        Assert.Contains(Level(game).Resolve<IEventBadgeCollectionModel>().Badges, b => b.EventId == "event-156");
        game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Joins through the model and switches through the service, without the city list, so that a
    /// failure here points at the rules of joining and loading and not at the interface.
    /// </summary>
    [Fact]
    public void Joining_the_running_event_loads_the_event_city_of_its_theme_on_1000_cash_and_a_restart_returns_there()
    {
        using var game = new GameDriver(seed: 6, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        game.RunUntil(() => game.InCity && Level(game).Resolve<IEventCityFeatureModel>().Current.Value.IsPresent, maxFrames: 1800,
            what: "an event city current");

        game.Advance(TimeSpan.FromSeconds(5));
        // Joining only prepares the town and does not move the player. A game restarted right
        // after the join still opens in the first city, which is why the switch is a separate
        // call, and why it comes second.
        Assert.True(Level(game).Resolve<IEventCityFeatureModel>().JoinCurrentEvent());
        Level(game).Resolve<ICitySwitchService>().SwitchTo(CityId.EventCity);
        game.RunUntil(() => game.InCity && Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId == CityId.EventCity,
            maxFrames: 1800, what: "in the event city");

        var settings = Level(game).Resolve<ICitySettingsProvider>().GetSettings(CityId.EventCity);
        // The data prefix shows that the theme of the week's event picked the city's tables, as
        // both share the one id CityId.EventCity. Prefix and cash are compared as one tuple, so a
        // failure prints both.
        Assert.Equal(("TropicalCity/", 1000d), (settings.DataPrefix, Level(game).Resolve<ICashPersistencePool>().GetPersistence(CityId.EventCity).Cash.Value));
        Assert.Contains("Coral Lagoon", settings.Name, StringComparison.Ordinal);

        game.Restart();
        game.RunUntil(() => game.InCity, maxFrames: 1800, what: "in a city after the restart");
        // The active city is resolved again after the restart, so this reads what was stored and
        // loaded, not what the earlier game still held in memory.
        Assert.Equal(CityId.EventCity, Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId);
        game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// The same entry as a player makes it, by the texts on screen. Here a single click on Enter
    /// has to do both steps, the join and the switch.
    /// </summary>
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
        // The list opens on arrival without a click and covers the HUD. It has to be waited for
        // and closed with its own button before the timer and the Cities button below can be
        // checked or used.
        game.RunUntil(() => game.VisibleTexts().Contains("Milestones"), what: "the milestone list opening by itself");
        Assert.Contains("Reach 10 upgrades", game.VisibleTexts());
        game.Frames(30);
        game.Click("Play on");

        // Compared exactly although the town has already run for a while: a fresh town must not
        // have earned or spent anything by this point.
        Assert.Equal(1000d, Level(game).Resolve<ICashPersistencePool>().GetPersistence(CityId.EventCity).Cash.Value);
        Assert.True(Pool(game).Current!.HasStartedEvent.Value);
        game.Frames(30);
        Assert.True(Level(game).Resolve<Game.Presentation.Hud.HudView>().EventTimerWidget.Visible);
        Assert.Contains("Ends in", game.VisibleTexts());
        Assert.Contains("Your cities are one click away, here.", game.VisibleTexts());
        game.Click("Cities");
        game.Frames(30);
        // The hint that points at the Cities button has done its work once that button is used, so
        // opening the list must take it away. The row of the town the player stands in then offers
        // no Enter.
        Assert.DoesNotContain("Your cities are one click away, here.", game.VisibleTexts());
        Assert.Contains("You are here", game.VisibleTexts());
        Assert.DoesNotContain("Enter", game.VisibleTexts());
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void An_announced_event_and_a_server_clock_before_the_start_only_say_why_the_player_stays()
    {
        // At 00:30 on this Monday week 157 is already current but has not started, the short span
        // in which an event can be seen and not entered.
        using var game = new GameDriver(seed: 8, startsAt: new DateTimeOffset(2027, 1, 4, 0, 30, 0, TimeSpan.Zero));
        OpenTheFeature(game);
        // Week 156 is over by this date, and the game logs an error that names it. Declaring the
        // message keeps the closing error check from failing on it, while any other error still
        // does.
        game.ExpectError("Couldn't find CurrentEventCityId:[event-156]");

        game.Click("Cities");
        game.Frames(30);
        Assert.Contains("Starts in", game.VisibleTexts());
        // The click is allowed and answered with a reason; the player stays in the city, and the
        // list stays open for the second attempt further down.
        game.Click("Enter");
        game.Frames(5);
        Assert.Contains("This event city opens soon. Come back when it starts!", game.VisibleTexts());

        // Two hours on the event runs by the device's clock, while the server's still reads before its start.
        game.Host.Project.Resolve<LocalBackendHandler>().TimeOffset = TimeSpan.FromHours(-3);
        // From 00:30 to 02:30 on the device. With its offset of minus three hours the server is
        // then at about 23:30 on Sunday, so the two clocks stand on different sides of the start.
        game.Clock.SetNow(game.Clock.Now.AddHours(2));
        game.Minimise(TimeSpan.FromSeconds(5));
        game.RunUntil(() => game.InCity && Pool(game).Current?.MetaPersistence.Id == "event-157", maxFrames: 1800, what: "back in the city");
        // The game goes on using the server time it last received, so the new offset has no effect
        // until the time is asked for again. The three seconds leave room for the answer to arrive
        // before Enter is clicked.
        game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<IServerTimeProvider>().ForceGetServerTimeRequest();
        game.Advance(TimeSpan.FromSeconds(3));
        Assert.Contains("Ends in", game.VisibleTexts());
        game.Click("Enter");
        game.Frames(5);
        Assert.Contains("Your device's clock does not match the event's. Check the date and time, then try again.", game.VisibleTexts());
        Assert.NotEqual(CityId.EventCity, Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId);
        // Refusing the switch is not enough: a join that went through would have begun the event
        // for a player who was turned away, so the stored flag is checked as well.
        Assert.False(Pool(game).Current!.HasStartedEvent.Value);
        game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Follows one event over its end and into the next week: reach some milestones, let the clock
    /// pass the end, claim, return, then enter the next town. The amounts due are worked out from
    /// the reward table beforehand, so the claim is measured against the data and not against what
    /// the panel shows.
    /// </summary>
    [Fact]
    public void An_event_ending_in_its_city_lists_what_it_left_and_claim_pays_once_frees_its_captains_and_returns_to_the_first_city()
    {
        using var game = new GameDriver(seed: 9, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        OpenTheFeature(game);
        EnterTheEvent(game);

        var savegame = game.Host.SceneScope((int)SceneIndex.Savegame)!;
        var captains = savegame.Resolve<ICaptainAssignmentPoolPersistence>();
        // Written straight to the savegame so that a captain is at work in the town when it ends.
        // Without this assignment the later check that none is left would pass without proving
        // anything.
        captains.SetAssignment(CityId.EventCity, new AreaId(1, AreaType.Garage), 1);
        var milestones = Level(game).Resolve<IEventCityFeatureModel>().Current.Value.Match(static m => m, static () => null!).MilestoneModelPool;
        // Raises every item in the lobby and garage of the first station to at least level 2;
        // Math.Max leaves items that are already higher alone. That is enough for some milestones
        // but not for all, and both halves are asserted below, since the panel must list only what
        // was reached.
        var station = Level(game).Resolve<IFireStationPersistencePool>().GetFireStationPersistence(CityId.EventCity, 1);
        foreach (var item in station.Areas[AreaType.Lobby].Items.Concat(station.Areas[AreaType.Garage].Items))
            item.Level.Value = Math.Max(item.Level.Value, 2);
        game.Frames(10);
        var reached = milestones.Milestones.Where(static m => m.IsCompleted.Value).Select(static m => m.Id).ToList();
        Assert.NotEmpty(reached);
        Assert.Contains(milestones.Milestones, static m => !m.IsCompleted.Value);
        var stored = Pool(game).Current!;
        var data = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<IEventRewardData>();
        // Sums only the gems among the rewards due. Gems can be compared before and after as a
        // plain number, and the other kinds are checked through the number of rows on the panel.
        var gemsDue = data.GetRewardsForMilestones(stored.MetaPersistence.RewardVariant, reached)
            .Where(static r => r.GameItemType == GameItemType.Gems).Sum(static r => r.Amount);
        var gems = savegame.Resolve<IGemsPersistence>().Gems;
        var gemsBefore = gems.Value;

        // Five seconds past the end, with the game left running in front of the player: the end
        // has to be noticed without a restart or a return from the background.
        game.Clock.SetNow(new DateTimeOffset(stored.MetaPersistence.EndAtUtc, TimeSpan.Zero).AddSeconds(5));
        game.RunUntil(() => game.VisibleTexts().Contains("Event over!"), maxFrames: 600, what: "the rewards panel");
        // A row for the badge, then one for each reward left.
        var due = data.GetRewardsForMilestones(stored.MetaPersistence.RewardVariant, reached).ToList();
        // Hidden children are left out and the rest sorted by their own index, so the comparison
        // follows the order the player sees and not the order in which the rows were made.
        var rows = Level(game).Resolve<Game.EventCities.Ending.EventRewardsPanelView>().RewardItemParent.Children
            .OfType<Game.EventCities.Ending.EventRewardItemView>().Where(static r => r.Visible).OrderBy(static r => r.Index).ToList();
        Assert.Equal(due.Count + 1, rows.Count);
        Assert.Equal(("1", "Participation"), (rows[0].AmountText.Text, rows[0].ItemName.Text));
        // Opening the panel pays nothing. The back key below must not close it either, or the
        // player could leave without the rewards.
        Assert.Equal(gemsBefore, gems.Value);
        game.Host.Input.Back();
        game.Frames(30);
        Assert.Contains("Event over!", game.VisibleTexts());

        game.Click("Claim");
        game.RunUntil(() => game.VisibleTexts().Contains("Well done!"), what: "the badge feedback");
        // The gems arrive with the claim itself, while the first feedback is still on screen. The
        // same sum is compared again after all feedback is collected, which would show a second
        // payment.
        Assert.Equal(gemsBefore + gemsDue, gems.Value);
        Assert.All(milestones.Milestones.Where(static m => m.IsCompleted.Value), static m => Assert.True(m.IsClaimed.Value));
        CollectUntil(game, () => game.InCity && Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId == CityId.IdleCity);

        Assert.Equal(gemsBefore + gemsDue, gems.Value);
        Assert.DoesNotContain(captains.Assignments, static a => a.CityId == CityId.EventCity);
        Assert.True(Pool(game).GetEventCityById("event-156")!.HasSeenEventEndedPopup.Value);
        var next = Pool(game).GetEventCityById("event-157")!;
        Assert.Equal(EventTheme.ArcticCity, next.MetaPersistence.Theme);

        // Next week's town, once it opens, is a town of its own: nothing of the last one is carried into it.
        game.Clock.SetNow(new DateTimeOffset(next.MetaPersistence.StartAtUtc, TimeSpan.Zero).AddMinutes(1));
        game.Minimise(TimeSpan.FromSeconds(5));
        // Waits for the event to run, not only to be current, because an event becomes current
        // while it is still announced and could not be entered then.
        game.RunUntil(() => game.InCity && Level(game).Resolve<IEventCityFeatureModel>().Current.Value.Match(
            static c => c.MetaModel.Id == "event-157" && c.MetaModel.IsRunning, static () => false), maxFrames: 1800, what: "next week's event running");
        // The welcome back and the week's greetings come first; the player answers or closes them.
        game.Frames(60);
        // Closes at most eight panels, so one that reopens without end cannot hang the test.
        // Continue is preferred where it is shown; any other panel gets the back key. The loop
        // stops as soon as no panel is left.
        for (var i = 0; i < 8 && game.Interface.ShownElements().OfType<Game.Shell.Panels.PanelView>().Any(); i++)
        {
            if (game.VisibleTexts().Contains("Continue"))
                game.Click("Continue");
            else
                game.Host.Input.Back();
            game.Frames(60);
        }

        EnterTheEvent(game);
        Assert.Equal(1000d, Level(game).Resolve<ICashPersistencePool>().GetPersistence(CityId.EventCity).Cash.Value);
        // Both weeks' towns are stored under the same city id and station number, so this reads
        // the very place that was raised to level 2 above. Any item still at 2 or more would have
        // been carried over.
        var fresh = Level(game).Resolve<IFireStationPersistencePool>().GetFireStationPersistence(CityId.EventCity, 1);
        Assert.All(fresh.Areas[AreaType.Lobby].Items.Concat(fresh.Areas[AreaType.Garage].Items), static i => Assert.True(i.Level.Value < 2));
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void An_event_ending_while_its_milestone_list_is_open_returns_to_the_first_city_once_its_rewards_are_collected()
    {
        using var game = new GameDriver(seed: 9, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        OpenTheFeature(game);
        EnterTheEvent(game);
        var bar = Level(game).Resolve<Game.Presentation.Hud.HudView>().EventMilestoneBar;
        // Raises exactly the number of upgrades the first milestone asks for, which makes the bar
        // open by itself.
        RaiseEventItems(game, (int)Milestones(game)[0].RequiredUpgradesCount);
        game.RunUntil(() => bar.Openness > 0.99f, what: "the milestone bar opening");
        // The bar opens and closes on its own after a milestone. Its button is used only after
        // that, since the click is meant to open the list and must not meet the bar while it still
        // shows the rewards.
        game.RunUntil(() => !bar.IsOpen, maxFrames: 600, what: "the milestone bar closing");
        game.Click(bar.Button);
        game.RunUntil(() => game.VisibleTexts().Contains("Milestones"), what: "the milestone list");

        // The event ends while the player reads the list: its end stands over the list, and once its rewards are
        // collected the town is left, without the player first closing a list of a town that is over.
        game.Clock.SetNow(new DateTimeOffset(Pool(game).Current!.MetaPersistence.EndAtUtc, TimeSpan.Zero).AddSeconds(5));
        game.RunUntil(() => game.VisibleTexts().Contains("Event over!"), maxFrames: 600, what: "the rewards panel");
        game.Frames(60);
        game.Click("Claim");
        CollectUntil(game, () => game.InCity && Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId == CityId.IdleCity);
        game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// The counterpart to an end seen in the town: the event runs out while the game is closed, so
    /// the rewards have to be found from the savegame at the next start. A further restart then
    /// shows that a claim is remembered.
    /// </summary>
    [Fact]
    public void An_event_that_ends_while_the_player_is_away_lists_what_it_left_at_the_next_start_and_claim_hands_the_next_event_on()
    {
        using var game = new GameDriver(seed: 9, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        OpenTheFeature(game);
        EnterTheEvent(game);
        var station = Level(game).Resolve<IFireStationPersistencePool>().GetFireStationPersistence(CityId.EventCity, 1);
        foreach (var item in station.Areas[AreaType.Lobby].Items.Concat(station.Areas[AreaType.Garage].Items))
            item.Level.Value = Math.Max(item.Level.Value, 2);
        game.Frames(10);
        var stored = Pool(game).Current!;
        Assert.Equal("event-156", stored.MetaPersistence.Id);
        var milestones = Level(game).Resolve<IEventCityFeatureModel>().Current.Value.Match(static m => m, static () => null!).MilestoneModelPool;
        var reached = milestones.Milestones.Where(static m => m.IsCompleted.Value).Select(static m => m.Id).ToList();
        Assert.NotEmpty(reached);
        var data = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<IEventRewardData>();
        var gemsDue = data.GetRewardsForMilestones(stored.MetaPersistence.RewardVariant, reached)
            .Where(static r => r.GameItemType == GameItemType.Gems).Sum(static r => r.Amount);
        // Taken before the game is closed, so the sum checked after the claim also shows that
        // neither the time away nor the welcome back paid any gems.
        var gemsBefore = Gems(game);

        // Away over the event's end: the next start finds it over, whichever city it opens in.
        game.Restart(new DateTimeOffset(stored.MetaPersistence.EndAtUtc, TimeSpan.Zero).AddHours(1) - game.Clock.Now);
        game.RunUntil(() => game.VisibleTexts().Contains("Welcome back!"), maxFrames: 1800, what: "the welcome back");
        // The welcome back appears before its Continue can be used, as its sum is counted up
        // first; the frames let that finish.
        game.Frames(240);
        game.Click("Continue");
        game.RunUntil(() => game.VisibleTexts().Contains("Event over!"), maxFrames: 1800, what: "the rewards panel after the return");
        // Start-up offers may stand over it; the back key closes them and leaves the rewards, which only claim closes.
        for (var i = 0; i < 3; i++)
        {
            game.Host.Input.Back();
            game.Frames(30);
        }

        Assert.Contains("Event over!", game.VisibleTexts());
        game.Click(Level(game).Resolve<Game.EventCities.Ending.EventRewardsPanelView>().ClaimButton);
        game.RunUntil(() => game.VisibleTexts().Contains("Well done!"), what: "the badge feedback");
        // Arriving in the first city is only half of it: the ended event must also have given up
        // its place as the current one. The null-conditional accepts a moment with no current
        // event at all.
        CollectUntil(game, () => game.InCity && Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId == CityId.IdleCity
            && Pool(game).Current?.MetaPersistence.Id != "event-156");

        Assert.Equal(gemsBefore + gemsDue, Gems(game));
        Assert.True(Pool(game).GetEventCityById("event-156")!.HasSeenEventEndedPopup.Value);
        game.Restart();
        game.Frames(120);
        // The seen flag is stored, so a start after the claim neither shows the panel again nor
        // pays again; the gems are compared once more for that reason.
        Assert.DoesNotContain("Event over!", game.VisibleTexts());
        Assert.Equal(gemsBefore + gemsDue, Gems(game));
        game.AssertNoUnexpectedErrors();

        // The savegame scope is made anew by each start.
        static double Gems(GameDriver game) => game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<IGemsPersistence>().Gems.Value;
    }

    [Fact]
    public void A_quit_between_the_join_and_the_towns_first_load_starts_in_the_first_city_and_enters_the_fresh_town_from_the_list()
    {
        using var game = new GameDriver(seed: 13, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        OpenTheFeature(game);
        // The join gives the town a fresh savegame without stations; they are made when the town first loads.
        Assert.True(Level(game).Resolve<IEventCityFeatureModel>().JoinCurrentEvent());
        game.Restart();
        // The town was joined but never switched to, so the active city stored is still the first
        // one, and the start must open that.
        game.RunUntil(() => game.InCity, maxFrames: 1800, what: "back in the first city");
        game.Frames(60);
        Assert.Equal(CityId.IdleCity, Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId);
        // With no stations stored there is nothing to count, and the milestones must read that as
        // no upgrades, not as everything done.
        Assert.All(Milestones(game), static m => Assert.False(m.IsCompleted.Value));

        game.Click("Cities");
        game.Frames(30);
        // The row offers Switch here where a player who has not joined sees Enter. The town is
        // entered without a second join, and the cash given by the first must still be whole.
        game.Click("Switch");
        game.RunUntil(() => game.InCity && Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId == CityId.EventCity,
            maxFrames: 1800, what: "in the event city");
        game.Frames(60);
        Assert.Equal(1000d, Level(game).Resolve<ICashPersistencePool>().GetPersistence(CityId.EventCity).Cash.Value);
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

        // Leaves ten items one level short, so the last milestone, which needs every upgrade,
        // stays open while those below it are reached. That is the state in which the completion
        // panel appears.
        UpgradeEverything(game, shortBy: 10);
        game.RunUntil(() => game.VisibleTexts().Contains("Event complete!"), maxFrames: 600, what: "the completion panel");
        var reached = Milestones(game).Where(static m => m.IsCompleted.Value).Select(static m => m.Id).ToList();
        // Uses the elite milestone's id as a count: at least that many milestones have to be
        // complete, or the upgrades above did not bring the town to the point this test is about.
        Assert.True(reached.Count >= data.GetEliteMilestoneId(variant));
        var gemsDue = data.GetRewardsForMilestones(variant, reached).Where(static r => r.GameItemType == GameItemType.Gems).Sum(static r => r.Amount);
        game.Frames(30);
        game.Host.Input.Back();
        game.Frames(30);
        Assert.Contains("Event complete!", game.VisibleTexts());

        // Quitting before the claim leaves the event finished: the next start, past its welcome back, asks again.
        game.Restart();
        // Either panel may be the first to show after the start, so the wait accepts both and the
        // branch below deals with the welcome back only if it came.
        game.RunUntil(() => game.InCity && game.VisibleTexts().Any(static t => t is "Event complete!" or "Welcome back!"),
            maxFrames: 1800, what: "back in the event city");
        if (game.VisibleTexts().Contains("Welcome back!"))
        {
            // The two must not stand over each other: the completion panel waits until the welcome
            // back has been answered.
            Assert.DoesNotContain("Event complete!", game.VisibleTexts());
            game.Frames(240);
            game.Click("Continue");
        }

        game.RunUntil(() => game.VisibleTexts().Contains("Event complete!"), maxFrames: 600, what: "the completion panel after the restart");
        game.Frames(60);
        // The gems object read at the top belongs to the savegame scope from before the restart
        // and no longer changes. From here on the new scope's object has to be used.
        gems = game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<IGemsPersistence>().Gems;

        var gemsBefore = gems.Value;
        game.Click("Claim");
        game.RunUntil(() => game.VisibleTexts().Contains("Well done!"), what: "the badge feedback");
        Assert.Equal(gemsBefore + gemsDue, gems.Value);
        // Restarts while the badge feedback is still open, the moment at which a payment could be
        // lost or made twice. The player also stays in the event city, because finishing early
        // does not end the event.
        game.Restart();
        game.RunUntil(() => game.InCity, maxFrames: 1800, what: "back in a city");
        game.Frames(60);
        Assert.Equal(CityId.EventCity, Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId);
        Assert.Equal(gemsBefore + gemsDue, game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<IGemsPersistence>().Gems.Value);
        Assert.All(Milestones(game).Where(static m => m.IsCompleted.Value), static m => Assert.True(m.IsClaimed.Value));
        // One upgrade more than before: items one to nine stay a level short, and the tenth now
        // goes to its top. The count changes after the claim, which must not bring the completion
        // panel back.
        UpgradeEverything(game, shortBy: 9);
        game.Frames(120);
        Assert.DoesNotContain("Event complete!", game.VisibleTexts());
        game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Two panels offer the same rewards here, the completion panel and the one for the event's
    /// end. The test makes sure that only one of them pays and that the other does not stay behind
    /// it.
    /// </summary>
    [Fact]
    public void An_event_that_ends_while_its_completion_panel_stands_open_is_claimed_once_from_its_end_and_the_panel_goes_with_it()
    {
        using var game = new GameDriver(seed: 10, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        OpenTheFeature(game);
        EnterTheEvent(game);
        var savegame = game.Host.SceneScope((int)SceneIndex.Savegame)!;
        savegame.Resolve<Game.Shell.Flags.IOccursOncePersistence>().RateUsShownAtLeastOnce.Value = true;
        var stored = Pool(game).Current!;
        var data = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<IEventRewardData>();
        UpgradeEverything(game, shortBy: 10);
        game.RunUntil(() => game.VisibleTexts().Contains("Event complete!"), maxFrames: 600, what: "the completion panel");
        var reached = Milestones(game).Where(static m => m.IsCompleted.Value).Select(static m => m.Id).ToList();
        // Worked out before the clock moves. The milestones do not change between the two panels,
        // so the one sum must fit whichever of them is claimed.
        var gemsDue = data.GetRewardsForMilestones(stored.MetaPersistence.RewardVariant, reached)
            .Where(static r => r.GameItemType == GameItemType.Gems).Sum(static r => r.Amount);
        var gems = savegame.Resolve<IGemsPersistence>().Gems;
        var gemsBefore = gems.Value;

        // The week runs out while the player still looks at the completion panel: the end lists the same rewards.
        game.Clock.SetNow(new DateTimeOffset(stored.MetaPersistence.EndAtUtc, TimeSpan.Zero).AddSeconds(5));
        game.RunUntil(() => game.VisibleTexts().Contains("Event over!"), maxFrames: 600, what: "the rewards panel");
        game.Frames(30);
        // The button is taken from the rewards panel itself, because the completion panel is still
        // open and also has a Claim; a search by text could reach the wrong one.
        game.Click(Level(game).Resolve<Game.EventCities.Ending.EventRewardsPanelView>().ClaimButton);
        game.RunUntil(() => game.VisibleTexts().Contains("Well done!"), what: "the badge feedback");
        Assert.Equal(gemsBefore + gemsDue, gems.Value);
        game.Frames(60);
        Assert.DoesNotContain("Event complete!", game.VisibleTexts());

        // Nothing holds the player in the ended town: the feedback and the chest's cards seen, the first city loads.
        CollectUntil(game, () => game.InCity && Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId == CityId.IdleCity);

        Assert.Equal(gemsBefore + gemsDue, game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<IGemsPersistence>().Gems.Value);
        game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Covers how a milestone is announced, from the HUD bar that opens over its rewards to the row
    /// in the list, and checks on the way that nothing is paid before the event's end.
    /// </summary>
    [Fact]
    public void Reaching_the_first_milestone_opens_the_bar_over_what_it_gives_then_it_closes_on_the_next_and_the_list_ticks_it_and_scrolls_on()
    {
        using var game = new GameDriver(seed: 12, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        OpenTheFeature(game);
        EnterTheEvent(game);
        var gems = game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<IGemsPersistence>().Gems;
        var gemsBefore = gems.Value;
        var bar = Level(game).Resolve<Game.Presentation.Hud.HudView>().EventMilestoneBar;
        var first = Milestones(game)[0];
        var second = Milestones(game)[1];
        Assert.Contains($"Next: {first.RequiredUpgradesCount:0} upgrades", game.VisibleTexts());
        Assert.False(bar.IsOpen);

        RaiseEventItems(game, (int)first.RequiredUpgradesCount);
        // Openness runs up gradually, so the wait is for a nearly full value. Reading the entries
        // at the first sign of movement could catch the bar while it is still being drawn out.
        game.RunUntil(() => bar.Openness > 0.99f, what: "the milestone bar opening");
        var variant = Pool(game).Current!.MetaPersistence.RewardVariant;
        var data = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<IEventRewardData>();
        // The badge is kept apart from the ordinary rewards in the data but shown among them, so
        // it adds one where the milestone has it.
        var given = data.GetRewards(variant, first.Id).Count + (data.GetBadgeRewardAtMilestone(variant, first.Id).IsPresent ? 1 : 0);
        var entries = bar.ContentParent.Children.OfType<Game.EventCities.Progress.EventMilestoneRewardItemView>().Where(static e => e.Visible).ToList();
        Assert.True(given > 0);
        // At least as many, not exactly as many: season points can be shown as well while a season
        // runs, and they are not part of this count.
        Assert.True(entries.Count >= given);
        Assert.All(entries, e => Assert.Contains(e.DescriptionText.Text, game.VisibleTexts()));
        // The gems are paid only at the event's end (season points, where a season runs, at once), and the bar says so.
        Assert.Contains("Yours when the event ends", game.VisibleTexts());

        game.RunUntil(() => !bar.IsOpen, maxFrames: 600, what: "the milestone bar closing");
        game.Frames(10);
        Assert.Contains($"Next: {second.RequiredUpgradesCount:0} upgrades", game.VisibleTexts());
        // The entries are hidden once the bar has closed, so the next milestone's rewards do not
        // open beside the old ones.
        Assert.DoesNotContain(bar.ContentParent.Children, static e => e.Visible);
        Assert.Equal(gemsBefore, gems.Value);

        game.Click(bar.Button);
        game.RunUntil(() => game.VisibleTexts().Contains("Milestones"), what: "the milestone list");
        game.Frames(60);
        var list = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<Game.EventCities.Progress.EventMilestoneProgressPanelView>();
        var rows = list.MilestoneItemParent.Children.OfType<Game.EventCities.Progress.EventMilestoneProgressPanelItemView>().ToList();
        Assert.Equal(Game.EventCities.Progress.EventMilestoneRowState.Completed, rows[0].State);
        Assert.Equal(Game.EventCities.Progress.EventMilestoneRowState.InProgress, rows[1].State);
        // Rows are counted as a player counts, from 1, and each row's bar fills towards its own milestone: full once
        // reached, and for the next one the share of the way from the first.
        Assert.Equal("2", rows[1].IndexText.Text);
        Assert.Equal((true, 1f), (rows[0].ProgressBar.Visible, rows[0].ProgressBar.Progress));
        // The share of the way between two milestones, not from zero: with the first at 10
        // upgrades, a total of 10 gives 0, and the bar is full when the total equals the second's
        // count. The upgrades the first station gets by itself are left out, as the method's name
        // says, and the comparison holds to three decimals.
        var sinceFirst = (Level(game).Resolve<Game.FireStation.Items.IAreaUpgradesCountModel>().GetTotalItemUpgradesWithoutFirstFireStationAutoUpgrades(CityId.EventCity).Value
            - first.RequiredUpgradesCount) / (second.RequiredUpgradesCount - first.RequiredUpgradesCount);
        Assert.Equal(sinceFirst, rows[1].ProgressBar.Progress, 3);
        // The milestone worked on is 1, so the list stands at the row before it, the first.
        Assert.Equal(0, list.ScrollRect.Offset, 1);
        game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Reaches the gold badge too late for the elite one, then follows that result through the
    /// places that show it: the milestone list, the hall in the town and the city list.
    /// </summary>
    [Fact]
    public void Reaching_gold_past_the_elite_limit_fails_the_last_row_and_the_hall_and_the_city_list_show_gold_with_its_time()
    {
        using var game = new GameDriver(seed: 13, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        OpenTheFeature(game);
        EnterTheEvent(game);
        var stored = Pool(game).Current!;
        // 259200 seconds are 3 × 86400, three days. The value is asserted first because the time
        // away below is built on it; another limit would make the rest of the test meaningless.
        Assert.Equal(259200, stored.MetaPersistence.EliteBadgeTimeLimitInSeconds);

        // Back three days and an hour after joining: the elite time is out.
        game.Minimise(TimeSpan.FromSeconds(259200 + 3600));
        // The town's crews worked the three days away, so the welcome back greets the player first; its Continue
        // comes once the sum has counted up.
        game.RunUntil(() => game.VisibleTexts().Contains("Welcome back!") && game.VisibleTexts().Contains("Continue"), maxFrames: 1800,
            what: "the welcome back's Continue");
        game.Frames(60);
        // Answers whatever the return brings, Collect before Continue when both are visible, until
        // neither is left. Completing the event is only started on a clear screen, so that its
        // panel is not held back.
        while (game.VisibleTexts().Contains("Collect") || game.VisibleTexts().Contains("Continue"))
        {
            game.Click(game.VisibleTexts().Contains("Collect") ? "Collect" : "Continue");
            game.Frames(30);
        }

        // Ten upgrades short again, so every milestone but the last is reached, now after the time
        // limit has passed.
        UpgradeEverything(game, shortBy: 10);
        game.RunUntil(() => game.VisibleTexts().Contains("Event complete!"), maxFrames: 600, what: "the completion panel");
        game.Frames(30);
        game.Click("Claim");
        game.RunUntil(() => game.VisibleTexts().Contains("Well done!"), what: "the badge feedback");
        // The feedback's title is visible before its button, so the button is waited for on its
        // own. Otherwise the first quiet looks of the helper below could be spent on the opening
        // animation.
        game.RunUntil(() => game.VisibleTexts().Contains("Collect"), maxFrames: 600, what: "the feedback to collect");
        CollectEveryReward(game);

        Assert.Equal(CityId.EventCity, Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId);
        var bar = Level(game).Resolve<Game.Presentation.Hud.HudView>().EventMilestoneBar;
        // The upgrades also make the milestone bar open. It has to be closed again before its
        // button is clicked, and the limit is higher here because many milestones were reached at
        // once.
        game.RunUntil(() => !bar.IsOpen, maxFrames: 1200, what: "the milestone bar closed");
        // Two days before the end the whole-event boost is offered over the town; the player closes the offer.
        if (game.VisibleTexts().Contains("Boost the whole event"))
        {
            game.Frames(60);
            game.Host.Input.Back();
            game.Frames(60);
        }

        game.Click(bar.Button);
        game.RunUntil(() => game.VisibleTexts().Contains("Milestones"), what: "the milestone list");
        game.Frames(60);
        var list = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<Game.EventCities.Progress.EventMilestoneProgressPanelView>();
        // The elite milestone is the last row. It must read as failed and say why, instead of
        // staying in progress towards something that can no longer be reached.
        var last = list.MilestoneItemParent.Children.OfType<Game.EventCities.Progress.EventMilestoneProgressPanelItemView>().Last();
        Assert.Equal(Game.EventCities.Progress.EventMilestoneRowState.Failed, last.State);
        Assert.Equal("Time is out", last.RequirementText.Text);
        game.Click("Play on");
        game.Frames(30);

        // The player pans to the hall beside the first station and clicks it.
        var hall = Level(game).Resolve<Game.FireStation.Scene.CityScene>().BadgeHall!;
        // Moves the camera through the game's own controller, so the hall is on screen when its
        // position is turned into a tap.
        Level(game).Resolve<Game.Presentation.Camera.IGameCameraController>()
            .FocusOn(hall.Root.Position, 1, Game.Presentation.Camera.CameraZoomLevel.Default);
        game.Frames(120);
        // Aims two units above the hall's foot, at the building and not at the ground. A point
        // behind the camera also projects to some pixel, so the flag must be checked before the
        // pixel is used.
        var (pixels, inFront) = game.Host.Engine.Tree.MainCamera!.WorldToScreenPoint(hall.Root.Position + new System.Numerics.Vector3(0, 2, 0));
        Assert.True(inFront);
        // The projection gives screen pixels while a tap takes canvas coordinates, hence the
        // conversion in between.
        game.Tap(game.Interface.ToCanvas(pixels));
        // Both parts must be in the same text: the badge and its time, 259200 + 3600 seconds,
        // which is three days and one hour. The same text is then looked for again through the
        // city list's Badges button.
        game.RunUntil(() => game.VisibleTexts().Any(static t => t.StartsWith("Gold badge, reached in", StringComparison.Ordinal) && t.Contains("3d 1h", StringComparison.Ordinal)),
            what: "the collection from the hall");
        game.Host.Input.Back();
        game.Frames(30);
        game.Click("Cities");
        game.Frames(30);
        game.Click("Badges");
        game.RunUntil(() => game.VisibleTexts().Any(static t => t.StartsWith("Gold badge, reached in", StringComparison.Ordinal) && t.Contains("3d 1h", StringComparison.Ordinal)),
            what: "the collection from the city list");
        game.AssertNoUnexpectedErrors();
    }

    /// <summary>Taps through each reward kind's feedback, chests opened, until none is left.</summary>
    private static void CollectEveryReward(GameDriver game)
    {
        // Ends after four looks in a row, 60 frames each, that find nothing, because feedbacks
        // follow each other with gaps and one empty look does not mean the last is gone. A find
        // starts the count again: after three quiet looks a new Collect sets it back to zero.
        for (var quiet = 0; quiet < 4;)
        {
            game.Frames(60);
            // The tap areas of a chest and its cards come before Collect, as they lie over the
            // rest while they are shown. The pattern is also the null check, so the branch is
            // skipped when neither is on screen.
            if (game.Interface.ShownElements().FirstOrDefault(static e => e.Name is "ChestOpeningTap" or "CardFeedbackTap") is { } chest)
                game.Click(chest);
            else if (game.VisibleTexts().Contains("Collect"))
                game.Click("Collect");
            else
            {
                quiet++;
                continue;
            }

            quiet = 0;
        }
    }

    private static void RaiseEventItems(GameDriver game, int count) => EventCityPlay.RaiseEventItems(game, count);

    /// <summary>
    /// Needs a current event: without one the match gives null, and reading its milestones throws.
    /// The list is fetched anew on each call, so it stays right after a restart or a change of
    /// city.
    /// </summary>
    private static IReadOnlyList<Game.EventCities.Milestones.IEventMilestoneModel> Milestones(GameDriver game) =>
        Level(game).Resolve<IEventCityFeatureModel>().Current.Value.Match(static m => m, static () => null!).MilestoneModelPool.Milestones;

    /// <summary>Collects each reward's feedback and taps through a chest's cards as they come, until <paramref name="arrived"/>.</summary>
    private static void CollectUntil(GameDriver game, Func<bool> arrived)
    {
        // Resolved once for the whole loop, so this helper must not be used across a restart,
        // after which the view would belong to a closed game.
        var cards = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<Game.Chests.Panels.ChestCardFeedbackPanelView>();
        // Unlike CollectEveryReward, which stops when nothing more comes, this goes on until the
        // caller's condition holds, and so suits waits that end with a city being loaded.
        while (!arrived())
        {
            // The first city is part of the condition because the last feedback may already have
            // been collected. The active city can change before loading is finished, and without
            // this the wait would run out looking for rewards that no longer come.
            game.RunUntil(() => game.VisibleTexts().Contains("Collect") || cards.IsShown
                    || Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId == CityId.IdleCity,
                maxFrames: 1800, what: "a feedback to collect, a chest's cards or the first city");
            game.Frames(30);
            // The frames above can outlast what ended the wait, so both are looked up again. If
            // neither is there, the round clicks nothing and the caller's condition is tested
            // anew.
            if (cards.IsShown)
                game.Click(cards.TapArea);
            else if (game.VisibleTexts().Contains("Collect"))
                game.Click("Collect");
        }
    }

    /// <summary>
    /// Every stored item of the event city at its top level but the first <paramref name="shortBy"/>, each one short of
    /// it: every milestone below the elite one, which asks for every upgrade.
    /// </summary>
    private static void UpgradeEverything(GameDriver game, int shortBy)
    {
        var stations = Level(game).Resolve<IFireStationPersistencePool>();
        var tables = Level(game).Resolve<Game.GameData.Cities.ICityDataProvider>().GetCityData(CityId.EventCity);
        // Flattens stations, areas and items into one list and pairs each item with its top level,
        // which is looked up by the area's type and the item's id. The list is complete before the
        // first level is written, so the changes cannot disturb the walk.
        var items = tables.FireStationData.GetFireStationIds()
            .SelectMany(id => stations.GetFireStationPersistence(CityId.EventCity, id).Areas)
            .SelectMany(area => area.Value.Items.Select(item => (Item: item, Max: tables.GetItemData(area.Key).GetItemMaxLevel(item.ItemId))))
            .ToList();
        // The parameter counts down as the items go by: with 10, the first ten get their top level
        // less one, and from the eleventh on the test is false and they get the full level.
        // Math.Max never lowers an item, so a second call with a smaller number only adds the
        // upgrades in between.
        foreach (var (item, max) in items)
            item.Level.Value = Math.Max(item.Level.Value, max - (shortBy-- > 0 ? 1 : 0));
    }

    private static void EnterTheEvent(GameDriver game) => EventCityPlay.EnterTheEvent(game);

    /// <summary>
    /// A new game with the captain lesson done and 25 upgrades in the first city, 6 of them in its garage, restarted so
    /// that it loads as a player would come back to it.
    /// </summary>
    [Fact]
    public void The_first_event_lesson_has_the_chief_speak_then_points_at_the_city_button_and_at_the_event_which_it_enters()
    {
        using var game = new GameDriver(seed: 12, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        // The only test here that leaves the first event lesson undone, since that lesson is its
        // subject.
        OpenTheFeature(game, firstLessonDone: false);
        var dialog = Level(game).Resolve<TutorialDialogController>().View;
        game.RunUntil(() => dialog.IsShown, maxFrames: 1800, what: "the chief on the first event");
        Assert.Contains(game.VisibleTexts(), t => t.StartsWith("A town of its own has opened for a week", StringComparison.Ordinal));
        // The chief's text has two pages, each closed by the same button. The frames let the next
        // page settle, so one click cannot be lost on a page that is still changing.
        for (var page = 0; page < 2; page++)
        {
            game.Click(dialog.ContinueButton);
            game.Frames(70);
        }

        // Compares the tracked element itself, not a position. The tap that follows acts on the
        // arrow's target, so it must be certain that the arrow has moved on to this step.
        game.RunUntil(() => game.ArrowView()?.Tracked == Level(game).Resolve<CitySelectionButtonView>().Button, what: "the arrow on the city button");
        game.TapArrow();
        game.RunUntil(() => game.ArrowView()?.Tracked == CityList(game).EventGroupView.OpenButton, what: "the arrow on the event");
        game.TapArrow();
        game.RunUntil(() => game.InCity && Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId == CityId.EventCity,
            maxFrames: 1800, what: "in the event city");

        // The lesson is finished by arriving, and arriving through its arrow must count as joining
        // as well, just like a click on Enter.
        Assert.True(Lesson(game, TutorialType.FirstEventCityUnlockTutorial));
        Assert.True(Pool(game).Current!.HasStartedEvent.Value);
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_event_bubble_brings_the_arrow_to_the_event_closing_the_list_starts_the_lesson_over_and_entering_completes_it()
    {
        using var game = new GameDriver(seed: 13, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        OpenTheFeature(game);
        // Looks the bubble up on each call, as the level it belongs to is replaced when a city
        // loads. A missing bubble raises an error with its own message instead of a null
        // reference.
        EventCityBubbleView Bubble() => Level(game).Resolve<IEventCityBubbleViewPool>().Current.Value.ValueOr(() => throw new DriverException("no bubble"));
        game.RunUntil(() => Bubble().IsShown, what: "the event bubble");
        // Counted from about 13:37 on Wednesday to the end of the week around midnight on Sunday;
        // the minutes that remain are not shown.
        Assert.Equal("4d 10h", Bubble().Button.Label!.Text);
        Assert.False(PointsAtTheEvent(game));

        game.Click(Bubble().Button);
        game.RunUntil(() => PointsAtTheEvent(game), what: "the arrow on the event");
        game.Host.Input.Back();
        game.Frames(40);
        // Leaving the list without entering takes the arrow away and must not count as finishing
        // the lesson, or the bubble could not start it a second time.
        Assert.False(PointsAtTheEvent(game));
        Assert.False(Lesson(game, TutorialType.CityEventTutorial));

        game.Click(Bubble().Button);
        game.RunUntil(() => PointsAtTheEvent(game), what: "the arrow on the event again");
        // Other lessons' arrows may stand on the HUD meanwhile; the player follows this one once the list stands still.
        game.Frames(40);
        game.Click(CityList(game).EventGroupView.OpenButton);
        game.RunUntil(() => game.InCity && Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId == CityId.EventCity,
            maxFrames: 1800, what: "in the event city");
        game.RunUntil(() => Lesson(game, TutorialType.CityEventTutorial), what: "the lesson done");
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_start_in_the_town_of_an_ended_event_opens_the_first_city_and_next_weeks_event_runs_the_city_event_lesson_again()
    {
        using var game = new GameDriver(seed: 15, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        OpenTheFeature(game);
        EnterTheEvent(game);
        game.RunUntil(() => Lesson(game, TutorialType.CityEventTutorial), what: "the lesson done for this week's event");

        // Away over Monday: the next start already finds next week's event current and this week's over.
        game.Restart(TimeSpan.FromDays(6));
        game.RunUntil(() => game.InCity && Pool(game).CurrentEventCityId.Value == "event-157", maxFrames: 1800, what: "next week's event current");
        Assert.Equal(CityId.IdleCity, Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId);
        game.RunUntil(() => game.VisibleTexts().Contains("Welcome back!"), maxFrames: 1800, what: "the welcome back");
        game.Frames(240);
        game.Click("Continue");
        // Three things at once: the city is loaded, it is the first one, and no panel covers it.
        // The bubble can only be clicked when all of them hold.
        bool Home() => game.InCity && Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId == CityId.IdleCity
            && !game.Interface.ShownElements().OfType<Game.Shell.Panels.PanelView>().Any();
        // At most 60 rounds of 30 frames, 1800 frames in all. The rewards panel is answered first,
        // then feedback, then any Continue; a round that finds none of them only lets time pass.
        // The assertion after the loop tells apart arriving from running out of rounds.
        for (var i = 0; i < 60 && !Home(); i++)
        {
            game.Frames(30);
            if (game.VisibleTexts().Contains("Event over!"))
                game.Click(Level(game).Resolve<Game.EventCities.Ending.EventRewardsPanelView>().ClaimButton);
            else if (game.VisibleTexts().Contains("Collect"))
                game.Click("Collect");
            else if (game.VisibleTexts().Contains("Continue"))
                game.Click("Continue");
        }

        Assert.True(Home(), "the first city with no panel over it");
        // The same lesson was complete before the restart, so its state follows the event and is
        // cleared for the new one. Without that the bubble would open the list with no arrow.
        Assert.False(Lesson(game, TutorialType.CityEventTutorial));
        EventCityBubbleView Bubble() => Level(game).Resolve<IEventCityBubbleViewPool>().Current.Value.ValueOr(() => throw new DriverException("no bubble"));
        game.RunUntil(() => Bubble().IsShown, what: "the event bubble");
        game.Click(Bubble().Button);
        game.RunUntil(() => PointsAtTheEvent(game), what: "the arrow on next week's event");
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_console_makes_a_local_event_current_within_a_second_joins_and_leaves_it_and_adds_a_shop_sale()
    {
        // The only test that asks for a debug build, as it works through the cheat console.
        using var game = new GameDriver(seed: 14, debugBuild: true, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        OpenTheFeature(game);
        var console = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<Game.Cheats.ICheatConsole>();
        var events = console.Containers.OfType<Game.EventCities.Cheats.EventSchedulingCheatContainer>().Single();
        // The week's event is current, so the made event takes its id and replaces it.
        var id = events.EventId = Pool(game).CurrentEventCityId.Value!;
        Assert.Equal(EventTheme.TropicalCity, Pool(game).Current!.MetaPersistence.Theme);
        events.Theme = EventTheme.ArcticCity;
        events.UpdateEvent();
        game.Advance(TimeSpan.FromSeconds(1));

        // The id is unchanged and only the theme differs, which shows that the stored event was
        // replaced and not joined by a second one.
        Assert.Equal((id, EventTheme.ArcticCity), (Pool(game).CurrentEventCityId.Value, Pool(game).Current!.MetaPersistence.Theme));
        Assert.NotEqual(id, events.EventId);
        // Joining asks the server's clock too, which runs a little behind the device's after a restart.
        game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<IServerTimeProvider>().ForceGetServerTimeRequest();
        game.Advance(TimeSpan.FromSeconds(3));
        events.JoinScheduledEvent();
        Assert.True(Pool(game).Current!.HasStartedEvent.Value);
        // Each button logs an error when the feature refuses it; none may be logged.
        events.LeaveCurrentEvent();

        var sales = console.Containers.OfType<Game.EventCities.Cheats.ShopEventSchedulingCheatContainer>().Single();
        // Read before the update, because the event form above was seen to move on to a new id
        // once it is submitted; reading it afterwards could name a sale that was never made.
        var sale = sales.EventId;
        sales.UpdateEvent();
        game.Advance(TimeSpan.FromSeconds(1));
        Assert.Contains(sale, game.Host.SceneScope((int)SceneIndex.GameRoot)!
            .Resolve<IEventRepository<Game.Shop.Events.IShopEventAppearance>>().RemoteEvents.Keys);
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Minimising_during_an_announced_event_schedules_its_reminders_in_the_themes_words_and_restoring_cancels_them()
    {
        using var game = new GameDriver(seed: 15, startsAt: new DateTimeOffset(2027, 1, 4, 0, 30, 0, TimeSpan.Zero));
        OpenTheFeature(game);
        game.ExpectError("Couldn't find CurrentEventCityId:[event-156]");
        var tray = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<StandIns.Notifications.NotificationPlatformStandIn>();
        var meta = Pool(game).Current!.MetaPersistence;
        Assert.Equal((EventTheme.ArcticCity, true), (meta.Theme, game.Clock.Now.UtcDateTime < meta.StartAtUtc));

        // Stays in the background on purpose, where Minimise would also come back: the pending
        // reminders can only be inspected before the return cancels them.
        game.Host.SetBackground(true);

        // The calendar announces an event two hours before its start, so the reminder twelve hours before lies past.
        var at = (DateTime utc) => new DateTimeOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc));
        (DateTimeOffset When, string[] Titles)[] expected =
        [
            (at(meta.StartAtUtc), ["Frostharbour is open!", "The harbour is calling"]),
            (at(meta.EndAtUtc.AddHours(-24)), ["One day left in Frostharbour", "Last day in the snow"]),
            (at(meta.EndAtUtc.AddHours(-6)), ["Only 6 hours left", "The ice is thawing"]),
        ];
        // Each reminder must be due at the exact moment, while either of two titles is accepted
        // for it. Checking moment and title on the same entry keeps a right title at a wrong time
        // from passing.
        foreach (var (when, titles) in expected)
            Assert.Contains(tray.Pending, p => p.Notification.FireTime == when && titles.Contains(p.Notification.Title));
        Assert.DoesNotContain(tray.Pending, static p => p.Notification.Title.Contains('_', StringComparison.Ordinal));

        game.Host.SetBackground(false);
        game.Frames(2);
        // Empty, not just without the three above: a player who is back in the game must not be
        // left with any reminder.
        Assert.Empty(tray.Pending);
        game.AssertNoUnexpectedErrors();
    }

    private static void OpenTheFeature(GameDriver game, bool firstLessonDone = true) => EventCityPlay.OpenTheFeature(game, firstLessonDone);

    private static CitySelectionPanelView CityList(GameDriver game) =>
        game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<CitySelectionPanelView>();

    /// <summary>
    /// Looks through all shown arrows, since other lessons may have theirs on screen at the same
    /// time and a check of a single arrow could find the wrong one.
    /// </summary>
    private static bool PointsAtTheEvent(GameDriver game) =>
        game.ShownArrows().Any(a => a.Tracked == CityList(game).EventGroupView.OpenButton);

    /// <summary>
    /// Reads the stored state out of the present savegame scope, so the answer is right on both
    /// sides of a restart.
    /// </summary>
    private static bool Lesson(GameDriver game, TutorialType type) =>
        game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<ITutorialPoolPersistence>()[type].IsCompleted.Value;

    private static Foundation.Scopes.Scope Level(GameDriver game) => EventCityPlay.Level(game);

    private static IEventCityPersistencePool Pool(GameDriver game) => EventCityPlay.Pool(game);

    /// <summary>
    /// The sales are read through the same repository type as the seasons below, which differ only
    /// in the kind of event they hold.
    /// </summary>
    private static IEventRepository<Game.Shop.Events.IShopEventAppearance> Sales(GameDriver game) =>
        game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<IEventRepository<Game.Shop.Events.IShopEventAppearance>>();

    private static IEventRepository<ISeasonPassAppearance> Seasons(GameDriver game) =>
        game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<IEventRepository<ISeasonPassAppearance>>();
}
