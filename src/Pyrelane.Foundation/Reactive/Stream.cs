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

/// <summary>An observer made from three callbacks; an error without a handler is thrown where it is delivered.</summary>
internal sealed class Relay<T>(Action<T> onNext, Action<Exception> onError, Action onCompleted) : IObserver<T>
{
    public void OnNext(T value) => onNext(value);

    public void OnError(Exception error) => onError(error);

    public void OnCompleted() => onCompleted();
}

/// <summary>A disposable that runs its action once.</summary>
internal sealed class ActionDisposable(Action action) : IDisposable
{
    private Action? _action = action;

    public void Dispose()
    {
        var action = _action;
        _action = null;
        action?.Invoke();
    }
}
