/*
 * Checks what stored events and the save's metadata write, and which city the game opens at
 * startup. Stored entries are put into the fixture's sections before the pools and models are
 * built over them, and calling EventCities again after a change plays the part of a reload. The
 * startup test runs GameInitializer against recorded scenes; the metadata test moves the clock and
 * triggers a full save.
 */
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.EventCities.Config;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Tests.Cities;

namespace Pyrelane.Game.Tests.Progress;

public sealed class StoredEventAndMetaDataTests
{
    private readonly CityFixture _cities = new(CityId.IdleCity, CityId.EventCity);

    [Fact]
    public void A_stored_event_writes_joining_and_its_once_flags_and_reads_them_back_after_a_reload()
    {
        _cities.EventSection.EventCities["e1"] = new EventCitySavegame { EventCityMetaSavegame = new() { Id = "e1" } };
        var pool = _cities.EventCities();
        var stored = pool.GetEventCityById("e1")!;

        Assert.Null(pool.GetEventCityById("e2"));
        Assert.False(stored.HasStartedEvent.Value);
        stored.BeganParticipatingAt.Value = _cities.Shell.Now;
        Assert.True(stored.HasStartedEvent.Value);
        Assert.Equal(_cities.Shell.Now, stored.Savegame.BeganParticipatingAt);
        // DateTime.MinValue stands for not having joined, so writing it back turns HasStartedEvent
        // off again.
        stored.BeganParticipatingAt.Value = DateTime.MinValue;
        Assert.False(stored.HasStartedEvent.Value);

        var once = stored.OccursOncePerEventPersistence;
        once.SetOccurred(OccursOncePerEventKey.ThirdStationBoostOfferTriggered, true);
        // Setting a flag twice keeps one key, and setting it to false takes the key out, so only
        // the third station's key remains in the savegame.
        once.SetOccurred(OccursOncePerEventKey.ThirdStationBoostOfferTriggered, true);
        once.SetOccurred(OccursOncePerEventKey.SecondStationBoostOfferTriggered, true);
        once.SetOccurred(OccursOncePerEventKey.SecondStationBoostOfferTriggered, false);
        Assert.Equal([OccursOncePerEventKey.ThirdStationBoostOfferTriggered], stored.Savegame.OccursOncePerEventSavegame.Keys);
        // Repeated calls for one key must hand out the same property, so that a subscriber and a
        // later writer share it.
        Assert.Same(once.HasOccurred(OccursOncePerEventKey.ThirdStationBoostOfferTriggered),
            once.HasOccurred(OccursOncePerEventKey.ThirdStationBoostOfferTriggered));

        pool.CurrentEventCityId.Value = "e1";
        // A new pool over the same section must find the current event and its flags from the
        // stored data alone.
        var reloaded = _cities.EventCities();
        Assert.Equal("e1", _cities.EventSection.CurrentEventCityId);
        Assert.Same(reloaded.GetEventCityById("e1"), reloaded.Current);
        Assert.True(reloaded.Current!.OccursOncePerEventPersistence.HasOccurred(OccursOncePerEventKey.ThirdStationBoostOfferTriggered).Value);
        Assert.False(reloaded.Current.OccursOncePerEventPersistence.HasOccurred(OccursOncePerEventKey.SecondStationBoostOfferTriggered).Value);
    }

    /// <summary>
    /// The number is how many seconds ago the event ended. At 0 the end is exactly now and the city
    /// still stays; at 1 it has passed. With null no event is stored, so the current id set below
    /// names nothing and the game also goes to IdleCity.
    /// </summary>
    [Theory]
    [InlineData(0, CityId.EventCity)]
    [InlineData(1, CityId.IdleCity)]
    [InlineData(null, CityId.IdleCity)]
    public void The_game_leaves_an_event_city_once_its_end_has_passed_or_when_no_event_is_stored_and_else_opens_its_themes_level(int? secondsPastTheEnd, CityId expected)
    {
        _cities.Section.CurrentCityId = (int)CityId.EventCity;
        if (secondsPastTheEnd is { } past)
        {
            _cities.EventSection.EventCities["e1"] = new EventCitySavegame
            {
                EventCityMetaSavegame = new() { Id = "e1", Theme = EventTheme.ArcticCity, EndAtUtc = _cities.Shell.Now.AddSeconds(-past) },
            };
        }

        _cities.EventSection.CurrentEventCityId = "e1";
        var progress = new ProgressPersistence(_cities.Section, _cities.Cities, _cities.Owner);
        var scenes = new RecordingScenes();
        var events = _cities.EventCities();
        var settings = new CitySettingsProvider(CityConfig.Shipped(), EventCityConfig.Shipped(), events);

        // Startup may move the player first and then loads a level, so the assertions check both
        // the city and that exactly one scene was asked for.
        new GameInitializer(scenes, new Timing(), progress, settings, events, _cities.Shell.Scheduler).Initialize();

        // An event city that stays opens the level of its stored theme.
        Assert.Equal(expected, progress.CurrentCityId.Value);
        Assert.Equal(
            [expected == CityId.EventCity ? EventCityConfig.Shipped().GetSettings(EventTheme.ArcticCity).SceneIndex
                : CityConfig.Shipped().GetSettings(CityId.IdleCity).SceneIndex],
            scenes.Levels);
    }

    [Fact]
    public void A_full_save_stamps_version_build_and_the_wall_clock_time_since_creation()
    {
        // The fixture's clock stands at 12:00, two hours after this creation time, and moves on by
        // thirty minutes before the save.
        var created = new DateTime(2030, 1, 1, 10, 0, 0, DateTimeKind.Utc);
        var record = new MetaDataSavegame { CreatedAtUtc = created, ClientVersionCreatedAt = "1.0", ClientBuildCreatedAt = "7" };
        var persistence = new MetaDataPersistence(record, _cities.Owner);
        persistence.Initialize();
        var shell = _cities.Shell;
        new MetaDataModel(persistence, shell.Saving, shell.Scheduler, Build(), _cities.Owner).Initialize();
        shell.Clock.Advance(TimeSpan.FromMinutes(30));

        shell.Saving.SaveAll();

        // Ticks are 100 nanoseconds, so this is 9,000 seconds or two and a half hours, from 10:00
        // to 12:30. It includes the two hours before the model existed, which shows that play time
        // is counted from creation and not from the session's start.
        Assert.Equal(90_000_000_000, record.PlayTimeTicks);
        Assert.Equal(new DateTime(2030, 1, 1, 12, 30, 0, DateTimeKind.Utc), record.UpdatedAtUtc);
        Assert.Equal(("2.3.0", "1234"), (record.ClientVersion, record.ClientBuild));
        // The creation version and build were filled in beforehand and must survive both
        // Initialize and the save.
        Assert.Equal(("1.0", "7"), (record.ClientVersionCreatedAt, record.ClientBuildCreatedAt));
    }

    private static BuildInfoProvider Build() => new(
        new ApplicationInfo("2.3.0", "pyrelane", RuntimePlatform.Android, false), new MemoryPreferences(), new BuildData());

    private sealed class BuildData : IResourceAssets
    {
        /// <summary>
        /// Returns the same build data whatever name is asked for; the build number 1234 expected
        /// in the save comes from here.
        /// </summary>
        public string? LoadText(string name) => """{"bundleIdentifier":"pyrelane","version":"2.3.0","buildNumber":1234}""";
    }

    private sealed class Timing : IApplicationTiming
    {
        public double TimeScale { get; set; } = 1;

        public int TargetFrameRate { get; set; }
    }
}
