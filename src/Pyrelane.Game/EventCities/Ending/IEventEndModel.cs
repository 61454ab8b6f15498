using System.Reactive;

namespace Pyrelane.Game.EventCities.Ending;

/// <summary>The end of the current event: leaving it, and announcing rewards left to claim.</summary>
public interface IEventEndModel
{
    /// <summary>One value when an ended event the player joined has rewards to claim.</summary>
    IObservable<Unit> OnEventEnded { get; }

    /// <summary>
    /// Whether the current event's end has been announced and its claim is still awaited: true also for a listener that
    /// starts after an event already over when the level loaded was announced.
    /// </summary>
    bool IsEndAnnounced { get; }

    /// <summary>The current event's id; null until there is one.</summary>
    string? EventId { get; }
}
