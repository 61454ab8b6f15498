using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.EventCities.Ending;

/// <summary>Whether the current event is finished early: every milestone below the elite one reached.</summary>
public interface IEventCompletionModel
{
    /// <summary>The event's id after every count change while it is finished and running.</summary>
    IObservable<string> OnEventIsCompleted { get; }

    IReadOnlyReactiveProperty<bool> IsCurrentEventCompleted { get; }
}
