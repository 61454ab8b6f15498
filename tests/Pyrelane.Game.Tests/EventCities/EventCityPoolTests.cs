/*
 * Checks how the event city pool takes in, refreshes and drops the events a backend offers. Each
 * test gets its pool from the city fixture, feeds it events built by Remote, then compares the
 * pool's view of an event with the record kept in the fixture's event section. Joining is done by
 * setting BeganParticipatingAt, and that one value decides what a later update or removal may
 * still change.
 */
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.Tests.Cities;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.Tests.EventCities;

public sealed class EventCityPoolTests
{
    private static readonly DateTime _day = new(2026, 7, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly CityFixture _cities = new();

    [Fact]
    public void A_new_event_is_stored_with_its_rotations_milestones_and_refreshed_in_full_until_the_player_joins()
    {
        var pool = _cities.EventCities();
        pool.AddOrUpdate(Remote("e1", version: 4, EventTheme.TropicalCity, EventRewardVariant.Variant1, start: _day));

        var stored = pool.GetEventCityById("e1")!;
        var record = _cities.EventSection.EventCities["e1"];
        // The pool's object holds the very record that lies in the savegame section, not a copy,
        // so the test can check one through the other.
        Assert.Same(record, stored.Savegame);
        Assert.Equal([1, 2, 3], record.MilestonePoolSavegame.Objectives.Select(o => o.ObjectiveId));
        Assert.All(record.MilestonePoolSavegame.Objectives, o => Assert.False(o.IsCompleted || o.IsClaimed));
        Assert.Equal((false, 0), (stored.HasStartedEvent.Value, record.OccursOncePerEventSavegame.Keys.Count));

        // Before joining, the new offer replaces theme, rewards and dates: a start on day 1 ends
        // on day 8 (1 + 7). The version stays at the 4 it was first stored with.
        pool.AddOrUpdate(Remote("e1", version: 9, EventTheme.ArcticCity, EventRewardVariant.Variant2, start: _day.AddDays(1)));
        var meta = stored.MetaPersistence;
        Assert.Equal(
            ("e1", 4, EventTheme.ArcticCity, EventRewardVariant.Variant2, _day.AddDays(1), _day.AddDays(8), 99),
            (meta.Id, meta.Version, meta.Theme, meta.RewardVariant, meta.StartAtUtc, meta.EndAtUtc, meta.EliteBadgeTimeLimitInSeconds));
        Assert.Equal([1, 2, 3], record.MilestonePoolSavegame.Objectives.Select(o => o.ObjectiveId));

        // After joining, theme, start and announcement hold still, while the reward variant and
        // the end follow the offer. Its start on day 3 is ignored, yet its end still moves the
        // stored one to day 10 (3 + 7).
        stored.BeganParticipatingAt.Value = _day.AddDays(1);
        pool.AddOrUpdate(Remote("e1", version: 9, EventTheme.TropicalCity, EventRewardVariant.Variant3, start: _day.AddDays(3)));
        Assert.Equal(
            (EventTheme.ArcticCity, _day.AddDays(1), _day, EventRewardVariant.Variant3, _day.AddDays(10)),
            (meta.Theme, meta.StartAtUtc, meta.AnnounceAtUtc, meta.RewardVariant, meta.EndAtUtc));
    }

    [Fact]
    public void Only_an_event_the_player_never_joined_is_removed_and_a_missing_one_is_logged()
    {
        var pool = _cities.EventCities();
        pool.AddOrUpdate(Remote("joined", 1, EventTheme.TropicalCity, EventRewardVariant.Variant1, _day));
        pool.AddOrUpdate(Remote("skipped", 1, EventTheme.TropicalCity, EventRewardVariant.Variant1, _day));
        pool.GetEventCityById("joined")!.BeganParticipatingAt.Value = _day;

        // None of the three calls may throw: the joined event stays, the skipped one goes, and the
        // unknown one only leaves an error in the log.
        pool.Remove(Remote("joined", 1, EventTheme.TropicalCity, EventRewardVariant.Variant1, _day));
        pool.Remove(Remote("skipped", 1, EventTheme.TropicalCity, EventRewardVariant.Variant1, _day));
        pool.Remove(Remote("unknown", 1, EventTheme.TropicalCity, EventRewardVariant.Variant1, _day));

        Assert.Equal(["joined"], pool.EventCities.Keys);
        Assert.Equal(["joined"], _cities.EventSection.EventCities.Keys);
        Assert.Contains(_cities.Logger.Errors, l => l.Contains("Tried to delete event city with ID=unknown but it does not exist.", StringComparison.Ordinal));
    }

    /// <summary>An event announced a day before its start, running a week from it.</summary>
    private static IRemoteEvent<IEventCityAppearance> Remote(
        string id, int version, EventTheme theme, EventRewardVariant variant, DateTime start) =>
        new RemoteCity(id, version, start.AddDays(-1), start, start.AddDays(7), new Look(theme, variant, 99));

    private sealed record Look(EventTheme Theme, EventRewardVariant RewardVariant, int EliteBadgeTimeLimitSeconds) : IEventCityAppearance;

    private sealed record RemoteCity(
        string ServerId, int Version, DateTime AnnouncedAt, DateTime StartAt, DateTime EndAt, IEventCityAppearance Appearance)
        : IRemoteEvent<IEventCityAppearance>
    {
        public bool IsLocal => false;
    }
}
