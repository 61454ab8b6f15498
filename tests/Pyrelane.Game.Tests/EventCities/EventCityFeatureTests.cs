/*
 * Tests the feature model through an event's whole course: announced, running, joined, left or
 * expired. The world's clocks drive the state, and the unlock conditions can mask it as inactive.
 * Joining also asks the server clock, resets the event city's cash and starts the elite countdown.
 * Leaving marks a joined event as seen, after which it is no longer current.
 */
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.EventCities.Models;

namespace Pyrelane.Game.Tests.EventCities;

/// <summary>The current event's state, the unlock, joining, leaving and the elite countdown.</summary>
public sealed class EventCityFeatureTests : IDisposable
{
    private static readonly DateTime _monday = EventWorld.Monday;
    private readonly EventWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_state_follows_the_device_clock_and_shows_inactive_while_any_unlock_condition_fails_and_a_joined_one_expires()
    {
        _world.At(_monday);
        _world.Announce("week", _monday);
        // Held for the whole test: the same object has to follow every clock step and unlock
        // change below.
        var meta = _world.Current.MetaModel;
        Assert.Equal((EventCityState.Announced, 7200d), (meta.State.Value, meta.StartsInSeconds.Value));

        _world.At(_monday.AddHours(2));
        Assert.Equal((EventCityState.Running, 0d, true), (_world.Feature.State.Value, meta.StartsInSeconds.Value, _world.Feature.IsAnyActive.Value));

        // Each entry breaks one unlock condition when given true and restores it when given false.
        // 24 and 5 fall one short of the 25 and 6 that pass. Since each is restored before the
        // next is tried, one failing condition is shown to be enough.
        foreach (var lockIt in new Action<bool>[]
        {
            l => _world.CaptainLessonDone.Value = !l,
            l => _world.Upgrades.FirstCity.Value = l ? 24 : 25,
            l => _world.Upgrades.FirstCityGarages.Value = l ? 5 : 6,
        })
        {
            lockIt(true);
            _world.Shell.Run(TimeSpan.FromSeconds(1));
            Assert.Equal((EventCityState.Inactive, false, false), (meta.State.Value, meta.IsVisibleToPlayer, _world.Feature.IsAnyActive.Value));
            lockIt(false);
            _world.Shell.Run(TimeSpan.FromSeconds(1));
            Assert.Equal(EventCityState.Running, meta.State.Value);
        }

        Assert.True(_world.Feature.JoinCurrentEvent());
        // Only the device clock moves, so expiry does not wait for the server. The event was
        // joined first, which keeps it current past its end so that its model can still be read.
        _world.At(_monday.AddDays(7), serverToo: false);
        Assert.Equal((EventCityState.Expired, 0d, true), (meta.State.Value, meta.EndsInSeconds.Value, meta.IsExpired));
    }

    [Fact]
    public void Joining_needs_the_server_clock_in_the_run_and_gives_a_fresh_event_city_on_1000_cash()
    {
        _world.At(_monday.AddHours(1));
        _world.Announce("week", _monday);
        _world.Cities.CashPool.GetPersistence(CityId.EventCity).Cash.Value = 55;
        _world.At(_monday.AddHours(2), serverToo: false);
        // The device has reached the start but the server is one second short. The refused join
        // must leave the event unstarted and its elite time at the full 3600.
        _world.ServerTime.Now.Value = _monday.AddHours(2).AddSeconds(-1);

        Assert.False(_world.Feature.JoinCurrentEvent());
        Assert.False(_world.Current.HasStartedEvent.Value);
        Assert.Equal(3600, _world.Current.EliteBadgeRemainingSeconds.Value);

        // The start itself counts as part of the run, so joining works at exactly two hours.
        _world.ServerTime.Now.Value = _monday.AddHours(2);
        Assert.True(_world.Feature.JoinCurrentEvent());
        Assert.Equal(_monday.AddHours(2), _world.Current.BeganParticipatingAt.Value);
        // The 55 set earlier is replaced, not added to.
        Assert.Equal(1000, _world.Cities.CashPool.GetPersistence(CityId.EventCity).Cash.Value);
        Assert.True(_world.Level.Resolve<IEventCityFirstAccessModel>().IsFirstTimeOnEvent);

        // 3600 less 1000 leaves 2600, give or take one second. Another 3000 would go below zero,
        // and the countdown stops at 0.
        _world.Shell.Run(TimeSpan.FromSeconds(1000));
        Assert.InRange(_world.Current.EliteBadgeRemainingSeconds.Value, 2599, 2601);
        _world.Shell.Run(TimeSpan.FromSeconds(3000));
        Assert.Equal(0, _world.Current.EliteBadgeRemainingSeconds.Value);
    }

    [Fact]
    public void The_elite_countdown_never_outlasts_the_event()
    {
        _world.At(_monday.AddDays(6).AddHours(23).AddMinutes(30));
        // The limit is three days but the event has only 30 minutes left, so the countdown starts
        // from the smaller figure, 1800 seconds. The range leaves room for the second that is run.
        _world.Announce("week", _monday, eliteLimit: 259200);
        Assert.True(_world.Feature.JoinCurrentEvent());
        _world.Shell.Run(TimeSpan.FromSeconds(1));

        Assert.InRange(_world.Current.EliteBadgeRemainingSeconds.Value, 1790, 1800);
    }

    [Fact]
    public void Leaving_marks_only_a_joined_event_over_and_always_moves_the_player_out()
    {
        _world.At(_monday.AddHours(3));
        _world.Announce("week", _monday);
        var current = _world.Current;

        // Leaving without having joined still counts as an exit but keeps the event unmarked, so
        // it stays current and can be joined next.
        Assert.True(_world.Feature.LeaveCurrentEvent());
        Assert.Equal((false, 1), (current.HasSeenEventEndedPopup.Value, _world.Progress.Exits));

        _world.Feature.JoinCurrentEvent();
        Assert.True(_world.Feature.LeaveCurrentEvent());
        Assert.Equal((true, 2), (current.HasSeenEventEndedPopup.Value, _world.Progress.Exits));
        Assert.True(_world.Feature.Current.Value.IsNotPresent);
        // With no current event left, there is nothing to leave and the call returns false.
        Assert.False(_world.Feature.LeaveCurrentEvent());
    }

    [Fact]
    public void A_change_of_current_event_ends_the_old_model_and_follows_the_new_state_at_once()
    {
        _world.At(_monday.AddHours(3));
        _world.Announce("first", _monday);
        _world.Announce("second", _monday.AddDays(7));
        var first = _world.Current;

        // Sets the id directly, past the usual choice. The second event is not announced for
        // another week, so the feature must drop from running to inactive without a clock step.
        _world.Pool.CurrentEventCityId.Value = "second";

        Assert.NotSame(first, _world.Current);
        Assert.Equal("second", _world.Current.MetaModel.Id);
        Assert.Equal(EventCityState.Inactive, _world.Feature.State.Value);
    }

    [Fact]
    public void Remote_events_held_at_start_and_announced_later_are_stored()
    {
        var remote = new EventWorld.RemoteCity("early", _monday, _monday, _monday.AddDays(7),
            new Game.EventCities.Remote.EventCityAppearance(EventTheme.ArcticCity, EventRewardVariant.Variant2, 60));
        // Has to be in the repository before the level is first read on the next line, since that
        // is how events held at start are picked up. The later one arrives through the change
        // stream instead.
        _world.Repository.Events["early"] = remote;
        _ = _world.Level;
        var change = new Services.LiveOps.RemoteContent.RemoteEventRepoChangedEvent<IEventCityAppearance>();
        change.Added.Add(remote with { ServerId = "late" });
        _world.Repository.Changes.OnNext(change);

        Assert.Equal(["early", "late"], _world.Pool.EventCities.Keys.Order());
        Assert.Equal([0, 1], _world.Pool.GetEventCityById("early")!.MilestonePersistencePool.Objectives.Select(o => o.ObjectiveId));
    }

    /// <summary>
    /// 2 is the last theme, so 7 is brought down to it and does not throw.
    /// </summary>
    [Theory]
    [InlineData(1, EventTheme.TropicalCity)]
    [InlineData(2, EventTheme.ArcticCity)]
    [InlineData(7, EventTheme.ArcticCity)]
    public void A_theme_number_past_the_last_member_reads_as_the_last(int number, EventTheme theme) =>
        Assert.Equal(theme, EventThemeExtensions.FromInt(number));
}
