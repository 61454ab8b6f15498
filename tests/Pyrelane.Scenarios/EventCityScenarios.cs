/*
 * Starts new games at chosen dates and checks which weekly event is stored, which is current, and
 * how joining one leads into its city. Each scenario builds its own game, so no state is shared
 * between them. Pool and Seasons read from the savegame and game root scopes, while Level looks
 * through five level scenes and takes the last one loaded, because a city switch or restart
 * replaces the level. Values are therefore resolved again after each such step instead of being
 * kept.
 */
using Pyrelane.Driver;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.Progress;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Scenarios;

/// <summary>The event calendar as a new game on any date meets it: stored, chosen and followed when the clock goes back.</summary>
public sealed class EventCityScenarios
{
    /// <summary>
    /// The event number rises by one each Monday. 30 December 2026 is a Wednesday in week 156, and
    /// 4 January 2027 is the next Monday, so 00:30 already gives 157. The week of Monday 3 June
    /// 2041 is 752 weeks later: 157 + 752 = 909.
    /// </summary>
    [Theory]
    [InlineData("2026-12-30T13:37:00Z", "event-156")]
    [InlineData("2027-01-04T00:30:00Z", "event-157")]
    [InlineData("2041-06-07T08:09:10Z", "event-909")]
    public void A_new_game_on_any_date_stores_the_weeks_events_and_makes_this_weeks_current(string startsAt, string current)
    {
        using var game = new GameDriver(seed: 3, startsAt: DateTimeOffset.Parse(startsAt, System.Globalization.CultureInfo.InvariantCulture));
        // Taken before the game runs, so the date ranges below are judged at the starting moment.
        var now = game.Clock.Now.UtcDateTime;

        game.RunUntil(() => game.InCity && Pool(game).CurrentEventCityId.Value is not null, maxFrames: 1800, what: "an event city current");

        Assert.Equal(current, Pool(game).CurrentEventCityId.Value);
        // The start counts and the end does not, so where one week's end is the next one's start,
        // that instant belongs to one event only.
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
        // One day back from Monday 4 January is Sunday 3 January, which lies in week 156.
        game.Clock.SetNow(game.Clock.Now.AddDays(-1));
        // The event is chosen again on the return to the game, so the app is sent away briefly
        // after the clock has moved.
        game.Minimise(TimeSpan.FromSeconds(5));
        game.RunUntil(() => Pool(game).CurrentEventCityId.Value == "event-156", maxFrames: 1800, what: "week 156 current again");

        // Going back does not drop what was stored ahead: event 159 is three weeks past the one
        // now current.
        Assert.Contains("event-159", Pool(game).EventCities.Keys);
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Joining_the_running_event_loads_the_event_city_of_its_theme_on_1000_cash_and_a_restart_returns_there()
    {
        using var game = new GameDriver(seed: 6, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        // InCity is tested first because Level throws while no level scene is loaded.
        game.RunUntil(() => game.InCity && Level(game).Resolve<IEventCityFeatureModel>().Current.Value.IsPresent, maxFrames: 1800,
            what: "an event city current");

        game.Advance(TimeSpan.FromSeconds(5));
        // The event is joined before the switch, and the join has to report success.
        Assert.True(Level(game).Resolve<IEventCityFeatureModel>().JoinCurrentEvent());
        Level(game).Resolve<ICitySwitchService>().SwitchTo(CityId.EventCity);
        game.RunUntil(() => game.InCity && Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId == CityId.EventCity,
            maxFrames: 1800, what: "in the event city");

        var settings = Level(game).Resolve<ICitySettingsProvider>().GetSettings(CityId.EventCity);
        // The data prefix shows that the event's theme was loaded, and the cash that this city has
        // its own balance, starting at 1000.
        Assert.Equal(("TropicalCity/", 1000d), (settings.DataPrefix, Level(game).Resolve<ICashPersistencePool>().GetPersistence(CityId.EventCity).Cash.Value));
        Assert.Contains("Coral Lagoon", settings.Name, StringComparison.Ordinal);

        game.Restart();
        game.RunUntil(() => game.InCity, maxFrames: 1800, what: "in a city after the restart");
        Assert.Equal(CityId.EventCity, Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId);
        game.AssertNoUnexpectedErrors();
    }

    /// <summary>The scope of whichever level is loaded: a regular city's or an event theme's.</summary>
    private static Foundation.Scopes.Scope Level(GameDriver game) =>
        Enumerable.Range(0, 5).Select(n => game.Host.SceneScope(CityConfig.LevelScene(n))).Last(s => s is not null)!;

    private static IEventCityPersistencePool Pool(GameDriver game) =>
        game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<IEventCityPersistencePool>();

    private static IEventRepository<ISeasonPassAppearance> Seasons(GameDriver game) =>
        game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<IEventRepository<ISeasonPassAppearance>>();
}
