namespace Pyrelane.Foundation.Reactive;

/// <summary>An observable value: gives its current value to each new subscriber, then every change.</summary>
public interface IReadOnlyReactiveProperty<out T> : IObservable<T>
{
    /// <summary>The current value; the default while <see cref="HasValue"/> is false.</summary>
    T Value { get; }

    /// <summary>False only for a derived property whose source has not yet delivered.</summary>
    bool HasValue { get; }
}

/// <summary>A writable observable value.</summary>
public interface IReactiveProperty<T> : IReadOnlyReactiveProperty<T>
{
    /// <summary>The current value; writing an equal value notifies nobody.</summary>
    new T Value { get; set; }

    /// <summary>Sets the value and notifies every subscriber even when it is equal to the current one.</summary>
    void SetValueAndForceNotify(T value);
}
