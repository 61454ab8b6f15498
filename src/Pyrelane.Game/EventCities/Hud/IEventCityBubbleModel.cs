using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.EventCities.Hud;

/// <summary>What the first cities' event bubble shows: whether it shows, the event's theme, state and countdowns, and its mark.</summary>
public interface IEventCityBubbleModel
{
    IReadOnlyReactiveProperty<bool> IsVisible { get; }

    IReadOnlyReactiveProperty<EventTheme> CurrentTheme { get; }

    IReadOnlyReactiveProperty<EventCityState> State { get; }

    IReadOnlyReactiveProperty<TimeSpan> EndsIn { get; }

    IReadOnlyReactiveProperty<TimeSpan> StartsIn { get; }

    /// <summary>True until the player joins the event, and again once a day has passed since the event city's last collection.</summary>
    IReadOnlyReactiveProperty<bool> HasNotification { get; }
}
