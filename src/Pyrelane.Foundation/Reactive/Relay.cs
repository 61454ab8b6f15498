namespace Pyrelane.Foundation.Reactive;

/// <summary>An observer made from three callbacks; an error without a handler is thrown where it is delivered.</summary>
internal sealed class Relay<T>(Action<T> onNext, Action<Exception> onError, Action onCompleted) : IObserver<T>
{
    public void OnNext(T value) => onNext(value);

    public void OnError(Exception error) => onError(error);

    public void OnCompleted() => onCompleted();
}
