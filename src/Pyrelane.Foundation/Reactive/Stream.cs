namespace Pyrelane.Foundation.Reactive;

/// <summary>
/// A stream made from its subscribe function. Unlike the library's <c>Observable.Create</c> it leaves the observer
/// as given, so a subscriber that throws is not detached; our operators are built on it.
/// </summary>
internal sealed class Stream<T>(Func<IObserver<T>, IDisposable> subscribe) : IObservable<T>
{
    public IDisposable Subscribe(IObserver<T> observer)
    {
        ArgumentNullException.ThrowIfNull(observer);
        return subscribe(observer);
    }
}
