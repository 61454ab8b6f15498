/*
 * Tests which reminders an event city asks for when the player leaves, when each one fires and
 * which theme words it. CreateOnLeave is given the moment of leaving and returns the notes, built
 * from the stored events and the unlock state. Term lookup hands back the key itself, so titles
 * and texts can be checked by key.
 */
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.EventCities.Notifications;
using Pyrelane.Services.Notifications.Configuration;
using Pyrelane.Services.Notifications.Local.Messages;
using Pyrelane.Services.Privacy;

namespace Pyrelane.Game.Tests.EventCities;

/// <summary>What an event city asks to be reminded of as the player leaves.</summary>
public sealed class EventCityNotificationTests
{
    private static readonly DateTime _monday = EventWorld.Monday;

    [Fact]
    public void Leaving_asks_for_the_four_event_reminders_in_local_time_worded_by_the_theme_and_none_while_locked_or_without_an_event()
    {
        using var world = new EventWorld();
        var source = Source(world);
        // Local 02:00 at +2 hours, which is midnight UTC. The kind is made unspecified because a
        // UTC DateTime cannot be given an offset other than zero.
        var leaving = new DateTimeOffset(DateTime.SpecifyKind(_monday.AddHours(2), DateTimeKind.Unspecified), TimeSpan.FromHours(2));
        world.At(_monday);
        Assert.Empty(source.CreateOnLeave(leaving));

        world.Announce("week", _monday, EventTheme.ArcticCity);
        var notes = source.CreateOnLeave(leaving).ToList();

        // The event runs from 02:00 UTC, 04:00 at the device's +2 hours, to midnight UTC a week after its announcement.
        var start = new DateTimeOffset(DateTime.SpecifyKind(_monday.AddHours(4), DateTimeKind.Unspecified), TimeSpan.FromHours(2));
        var end = start.AddDays(7).AddHours(-2);
        // The 12-hour reminder falls ten hours before the player leaves and is still returned, so
        // the source does not drop times that have passed.
        Assert.Equal(
            [("EventStartsIn12h", start.AddHours(-12)), ("EventStarted", start), ("EventEndsIn24h", end.AddHours(-24)),
                ("EventEndsIn6h", end.AddHours(-6))],
            notes.Select(static n => (n.Type, n.FireTime)));
        // Each type has two wordings, 01 and 02, picked at random, so the pattern accepts either.
        Assert.All(notes, static n => Assert.Matches($"^ArcticCity_PushNote{n.Type}0[12]Title$", n.Title));
        Assert.All(notes, static n => Assert.Matches($"^ArcticCity_PushNote{n.Type}0[12]Body$", n.Text));

        world.CaptainLessonDone.Value = false;
        world.Shell.Run(TimeSpan.FromSeconds(1));
        Assert.Empty(source.CreateOnLeave(leaving));
    }

    [Fact]
    public void While_a_weeks_event_runs_the_start_reminders_are_for_the_next_week_whose_event_is_not_yet_current()
    {
        // As the calendar serves them: each week's event is announced as the last one ends, two hours before its start.
        using var world = new EventWorld();
        world.Announce("week", _monday, EventTheme.TropicalCity);
        world.Announce("next", _monday.AddDays(7), EventTheme.ArcticCity);
        // Three days in, the first event is running and the second is stored but not yet
        // announced.
        world.At(_monday.AddDays(3));
        Assert.Equal("week", world.Current.MetaModel.Id);

        var leaving = new DateTimeOffset(_monday.AddDays(3));
        // Building a dictionary by type throws on a repeat, so this also shows that the two events
        // do not both supply the same reminder.
        var notes = Source(world).CreateOnLeave(leaving).ToDictionary(static n => n.Type);

        var nextStart = new DateTimeOffset(_monday.AddDays(7).AddHours(2));
        // The next start is seven days and two hours after Monday, so this fires at six days and
        // 14 hours. Reckoned from the running event it would lie in the past.
        Assert.Equal(nextStart.AddHours(-12), notes["EventStartsIn12h"].FireTime);
        Assert.True(notes["EventStartsIn12h"].FireTime > leaving);
        Assert.Equal(nextStart, notes["EventStarted"].FireTime);
        Assert.StartsWith("ArcticCity_", notes["EventStartsIn12h"].Title);
        Assert.StartsWith("ArcticCity_", notes["EventStarted"].Title);
        Assert.Equal(new DateTimeOffset(_monday.AddDays(6)), notes["EventEndsIn24h"].FireTime);
        Assert.StartsWith("TropicalCity_", notes["EventEndsIn6h"].Title);
    }

    /// <summary>
    /// The random source has a fixed seed, so the choice of wording repeats from run to run.
    /// </summary>
    private static EventCityNotificationSource Source(EventWorld world) => new(
        world.Feature, world.Level.Resolve<IEventCityFeatureUnlockModel>(), world.Pool,
        new EventLocalPushNotificationFactory(
            new LocalPushNotificationFactory(PushNotificationConfig.Shipped, new KeyTerms(), new RandomProvider(new Random(3)))));

    private sealed class KeyTerms : ITermLookup
    {
        public string Get(string term) => term;
    }
}
