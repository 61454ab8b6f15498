/*
 * Tests how one of the stored events is chosen as current and written to the pool's current id.
 * Tests add events, move the device and server clocks, or change an event's stored marks, then
 * read the id back. An event that nobody joined gives way at its end, while a joined one holds its
 * place until its end has been seen.
 */
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.EventCities.Remote;

namespace Pyrelane.Game.Tests.EventCities;

/// <summary>Which stored event is current, on the device and server clocks.</summary>
public sealed class EventCityDecisionTests : IDisposable
{
    private static readonly DateTime _monday = EventWorld.Monday;
    private readonly EventWorld _world = new();

    public void Dispose() => _world.Dispose();

    private string? CurrentId => _world.Pool.CurrentEventCityId.Value;

    [Fact]
    public void An_announced_event_becomes_current_once_the_server_clock_reaches_it_too_and_gives_way_at_its_end()
    {
        _world.At(_monday.AddHours(1));
        // The device is an hour past the announcement but the server is five minutes short of it,
        // so nothing is chosen yet.
        _world.ServerTime.Now.Value = _monday.AddMinutes(-5);
        _world.Announce("week-1", _monday);
        _world.Announce("week-2", _monday.AddDays(7));
        _world.Shell.Run(TimeSpan.FromSeconds(2));
        Assert.Null(CurrentId);

        _world.ServerTime.Now.Value = _monday.AddMinutes(1);
        _world.Shell.Run(TimeSpan.FromSeconds(1));
        Assert.Equal("week-1", CurrentId);

        // The second event is announced at the very moment the first one ends, so there is no gap
        // between them.
        _world.At(_monday.AddDays(7));
        Assert.Equal("week-2", CurrentId);
    }

    [Fact]
    public void The_earliest_start_wins_even_when_a_later_one_is_announced_already()
    {
        _world.Announce("later", _monday.AddHours(-10));
        // Starts nine hours before Monday, against eight for the other, but is announced only on
        // Monday. The earliest start is picked first and then waits for its announcement; the
        // other event does not fill the gap.
        _world.Pool.AddOrUpdate(new EventWorld.RemoteCity("sooner", _monday, _monday.AddHours(-9), _monday.AddDays(7),
            new EventCityAppearance(EventTheme.ArcticCity, EventRewardVariant.Variant1, 60)));
        _world.At(_monday.AddMinutes(-1));
        Assert.Null(CurrentId);

        _world.At(_monday);
        Assert.Equal("sooner", CurrentId);
    }

    [Fact]
    public void A_joined_event_stays_current_past_its_end_until_its_end_is_seen_and_a_removed_one_goes_at_once()
    {
        _world.Announce("joined", _monday);
        _world.Announce("next", _monday.AddDays(7));
        _world.At(_monday.AddHours(3));
        // Joins by setting the stored mark directly, without going through the feature.
        _world.Pool.GetEventCityById("joined")!.BeganParticipatingAt.Value = _monday.AddHours(3);

        _world.At(_monday.AddDays(8));
        Assert.Equal("joined", CurrentId);
        _world.Pool.GetEventCityById("joined")!.HasSeenEventEndedPopup.Value = true;
        Assert.Equal("next", CurrentId);

        // Only the id fits the stored event. The dates differ and the appearance is null, so
        // removal has to go by id alone.
        _world.Pool.Remove(new EventWorld.RemoteCity("next", _monday, _monday, _monday, null!));
        Assert.Null(CurrentId);
    }

    [Fact]
    public void Setting_the_device_clock_back_chooses_again_and_disabling_clears_the_current_event()
    {
        _world.Announce("week-1", _monday);
        _world.Announce("week-2", _monday.AddDays(7));
        _world.At(_monday.AddDays(7).AddHours(1));
        Assert.Equal("week-2", CurrentId);

        _world.At(_monday.AddDays(6));
        Assert.Equal("week-1", CurrentId);

        _world.Decision.SetEnabled(false);
        Assert.Null(CurrentId);
        // Enabling chooses again at once, with no clock step in between.
        _world.Decision.SetEnabled(true);
        Assert.Equal("week-1", CurrentId);
    }

    [Fact]
    public void A_stored_current_id_that_names_no_stored_event_is_cleared_at_start()
    {
        using var lost = new EventWorld(storedCurrentId: "gone");
        Assert.Null(lost.Pool.CurrentEventCityId.Value);
        Assert.True(lost.Feature.Current.Value.IsNotPresent);
    }
}
