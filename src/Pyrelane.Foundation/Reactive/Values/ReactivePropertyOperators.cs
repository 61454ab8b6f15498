namespace Pyrelane.Foundation.Reactive.Values;

/// <summary>Making and reading reactive properties.</summary>
public static class ReactivePropertyOperators
{
    /// <summary>A property following <paramref name="source"/>, without a value until it delivers.</summary>
    public static ReadOnlyReactiveProperty<T> ToReadOnlyReactiveProperty<T>(this IObservable<T> source) => new(source);

    /// <summary>A property following <paramref name="source"/>, holding <paramref name="initialValue"/> until it delivers.</summary>
    public static ReadOnlyReactiveProperty<T> ToReadOnlyReactiveProperty<T>(this IObservable<T> source, T initialValue) =>
        new(source, initialValue);

    /// <summary>The property's changes only: the value it holds at subscription is not delivered.</summary>
    public static IObservable<T> SkipLatestValueOnSubscribe<T>(this IReadOnlyReactiveProperty<T> property)
    {
        ArgumentNullException.ThrowIfNull(property);
        return new Stream<T>(observer =>
        {
            // Only the one value delivered inside the subscribe call is the current one; a write made while it is
            // delivered is a change and passes.
            var skip = property.HasValue;
            return property.Subscribe(new Relay<T>(
                value =>
                {
                    if (skip)
                        skip = false;
                    else
                        observer.OnNext(value);
                },
                observer.OnError,
                observer.OnCompleted));
        });
    }
}
