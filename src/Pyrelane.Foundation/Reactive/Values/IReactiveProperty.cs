namespace Pyrelane.Foundation.Reactive.Values;

/// <summary>A writable observable value.</summary>
public interface IReactiveProperty<T> : IReadOnlyReactiveProperty<T>
{
    /// <summary>The current value; writing an equal value notifies nobody.</summary>
    new T Value { get; set; }

    /// <summary>Sets the value and notifies every subscriber even when it is equal to the current one.</summary>
    void SetValueAndForceNotify(T value);
}
