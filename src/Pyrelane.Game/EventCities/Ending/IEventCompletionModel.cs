using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.EventCities.Ending;

/// <summary>Whether the current event is finished early: every milestone below the elite one reached.</summary>
public interface IEventCompletionModel
{
    /// <summary>The event's id after every count change while it is finished and running.</summary>
    IObservable<string> OnEventIsCompleted { get; }

    IReadOnlyReactiveProperty<bool> IsCurrentEventCompleted { get; }

    /// <summary>
    /// The current event's id once it has been reported finished, also for a listener that starts after a report made
    /// while the level was being set up; null until then.
    /// </summary>
    string? AnnouncedEventId { get; }
}
