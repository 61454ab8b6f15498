namespace Pyrelane.Foundation.Reactive;

/// <summary>Count streams that begin with a current count.</summary>
internal static class CountStream
{
    /// <summary>
    /// <paramref name="changes"/>, preceded by <paramref name="current"/> read at subscription. The subscriber is
    /// registered first, so a change made while the first count is delivered still reaches it.
    /// </summary>
    public static IObservable<int> StartingWith(IObservable<int> changes, Func<int> current) =>
        new Stream<int>(observer =>
        {
            var subscription = changes.Subscribe(observer);
            observer.OnNext(current());
            return subscription;
        });
}
