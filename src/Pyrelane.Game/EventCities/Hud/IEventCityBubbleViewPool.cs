using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.EventCities.Hud;

/// <summary>The level's event bubble, for the HUD to show and for lessons to find.</summary>
public interface IEventCityBubbleViewPool
{
    /// <summary>The bubble shown now; empty before the HUD takes one and after its owner ends.</summary>
    IReadOnlyReactiveProperty<IOptional<EventCityBubbleView>> Current { get; }

    /// <summary>Takes a bubble for the life of <paramref name="disposer"/> and makes it the current one.</summary>
    EventCityBubbleView Spawn(IDisposer disposer);
}
