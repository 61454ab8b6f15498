using System.Reactive;
using System.Runtime.ExceptionServices;

namespace Pyrelane;

/// <summary>
/// Subscriptions that survive a throwing callback. The library's own overloads unsubscribe for good when a callback
/// throws behind an operator, and swallow an exception thrown on the value delivered at subscription. These hand the
/// exception to whoever delivered the value and keep the subscription alive. Declared in the root namespace so that
/// they win over the library's overloads everywhere in the project without a change at the call site.
/// </summary>
public static class SafeSubscribeExtensions
{
    public static IDisposable Subscribe<T>(this IObservable<T> source, Action<T> onNext)
    {
        ArgumentNullException.ThrowIfNull(onNext);
        return source.SubscribeSafe(new RethrowingObserver<T>(onNext, null, null));
    }

    public static IDisposable Subscribe<T>(this IObservable<T> source, Action<T> onNext, Action onCompleted)
    {
        ArgumentNullException.ThrowIfNull(onNext);
        ArgumentNullException.ThrowIfNull(onCompleted);
        return source.SubscribeSafe(new RethrowingObserver<T>(onNext, null, onCompleted));
    }

    public static IDisposable Subscribe<T>(this IObservable<T> source, Action<T> onNext, Action<Exception> onError)
    {
        ArgumentNullException.ThrowIfNull(onNext);
        ArgumentNullException.ThrowIfNull(onError);
        return source.SubscribeSafe(new RethrowingObserver<T>(onNext, onError, null));
    }

    public static IDisposable Subscribe<T>(
        this IObservable<T> source, Action<T> onNext, Action<Exception> onError, Action onCompleted)
    {
        ArgumentNullException.ThrowIfNull(onNext);
        ArgumentNullException.ThrowIfNull(onError);
        ArgumentNullException.ThrowIfNull(onCompleted);
        return source.SubscribeSafe(new RethrowingObserver<T>(onNext, onError, onCompleted));
    }

    /// <summary>Subscribes to a bare signal.</summary>
    public static IDisposable Subscribe(this IObservable<Unit> source, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return source.SubscribeSafe(new RethrowingObserver<Unit>(_ => action(), null, null));
    }

    /// <summary>
    /// The observer these subscriptions make, made once by a listener that subscribes again and again (a figure's every
    /// wait in a line) and handed to <c>Subscribe</c> each time, so no new one is made per subscription.
    /// </summary>
    public static IObserver<T> Listener<T>(Action<T> onNext)
    {
        ArgumentNullException.ThrowIfNull(onNext);
        return new RethrowingObserver<T>(onNext, null, null);
    }

    /// <inheritdoc cref="Listener{T}(Action{T})"/>
    public static IObserver<Unit> Listener(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return new RethrowingObserver<Unit>(_ => action(), null, null);
    }

    /// <summary>
    /// A plain observer: it never detaches itself, so an exception in <c>OnNext</c> travels back to the producer and
    /// the next value is delivered as usual. An error without a handler is rethrown where it is delivered.
    /// </summary>
    private sealed class RethrowingObserver<T>(Action<T> onNext, Action<Exception>? onError, Action? onCompleted)
        : IObserver<T>
    {
        public void OnNext(T value) => onNext(value);

        public void OnError(Exception error)
        {
            if (onError is null)
                ExceptionDispatchInfo.Capture(error).Throw();
            onError(error);
        }

        public void OnCompleted() => onCompleted?.Invoke();
    }
}
