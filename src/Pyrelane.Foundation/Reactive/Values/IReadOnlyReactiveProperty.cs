namespace Pyrelane.Foundation.Reactive.Values;

/// <summary>An observable value: gives its current value to each new subscriber, then every change.</summary>
public interface IReadOnlyReactiveProperty<out T> : IObservable<T>
{
    /// <summary>The current value; the default while <see cref="HasValue"/> is false.</summary>
    T Value { get; }

    /// <summary>False only for a derived property whose source has not yet delivered.</summary>
    bool HasValue { get; }
}
