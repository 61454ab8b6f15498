/*
 * Tests the bubble model that points players in the first cities to an event: its visibility,
 * countdowns and notification mark. Each test sets the world's clock and event, builds the model
 * through Bubble and reads its reactive values. The scheduler is run after a change of lesson or a
 * step in time, before the values are read again.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.EventCities.Hud;
using Pyrelane.Game.EventCities.Models;

namespace Pyrelane.Game.Tests.EventCities;

/// <summary>The first cities' event bubble: when it shows, what it counts down, and when it asks to be looked at.</summary>
public sealed class EventCityBubbleTests
{
    private static readonly DateTime _monday = EventWorld.Monday;

    [Fact]
    public void It_shows_an_unlocked_announced_or_running_event_with_its_countdown_and_marks_it_until_joined_and_a_day_after_the_last_collection()
    {
        using var world = new EventWorld();
        world.At(_monday);
        world.Announce("week", _monday, EventTheme.ArcticCity);
        var bubble = Bubble(world);
        Assert.Equal((true, EventTheme.ArcticCity, EventCityState.Announced, TimeSpan.FromHours(2), true),
            (bubble.IsVisible.Value, bubble.CurrentTheme.Value, bubble.State.Value, bubble.StartsIn.Value, bubble.HasNotification.Value));

        world.At(_monday.AddHours(3));
        Assert.Equal((true, EventCityState.Running, TimeSpan.FromDays(7) - TimeSpan.FromHours(3)),
            (bubble.IsVisible.Value, bubble.State.Value, bubble.EndsIn.Value));
        world.CaptainLessonDone.Value = false;
        world.Shell.Run(TimeSpan.FromSeconds(1));
        Assert.False(bubble.IsVisible.Value);
        world.CaptainLessonDone.Value = true;
        world.Shell.Run(TimeSpan.FromSeconds(1));
        Assert.True(bubble.IsVisible.Value);

        // Joined and just collected: no mark, until a day has passed since that collection.
        Assert.True(world.Feature.JoinCurrentEvent());
        // Starting a level replaces the objects the bubble was built from, so a new one is built
        // after the collection time is reset.
        world.StartLevel();
        world.Cities.Cities.GetCityPersistence(CityId.EventCity).IdlePersistence.ResetLastIdleCollectedTimeStamp();
        bubble = Bubble(world);
        Assert.False(bubble.HasNotification.Value);
        // The collection was about three hours after Monday's start, so a day has passed at about
        // 27 hours. One minute of running ends just short of that, and two more go past it.
        world.At(_monday.AddHours(27).AddMinutes(-2));
        world.Shell.Run(TimeSpan.FromMinutes(1));
        Assert.False(bubble.HasNotification.Value);
        world.Shell.Run(TimeSpan.FromMinutes(2));
        Assert.True(bubble.HasNotification.Value);
    }

    [Fact]
    public void Inside_the_event_city_it_never_shows()
    {
        // The event is running and the model's state says so, so only the player's being in the
        // event city hides the bubble.
        using var world = new EventWorld(CityId.EventCity);
        world.At(_monday.AddHours(3));
        world.Announce("week", _monday);
        var bubble = Bubble(world);
        world.Shell.Run(TimeSpan.FromSeconds(2));

        Assert.Equal((false, EventCityState.Running), (bubble.IsVisible.Value, bubble.State.Value));
    }

    /// <summary>
    /// Takes the unlock model and the disposer from the world's present level, so call it again
    /// after StartLevel.
    /// </summary>
    private static EventCityBubbleModel Bubble(EventWorld world) => new(
        world.Progress, world.Cities.Cities, world.Feature, world.Level.Resolve<IEventCityFeatureUnlockModel>(), world.Shell.Scheduler,
        world.Level.Resolve<IDisposer>());
}
