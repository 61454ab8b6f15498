using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Promises.Extensions;

namespace Pyrelane.Foundation.Promises;

public static partial class Promise
{
    /// <summary>
    /// Resolves when a one-shot timer of <paramref name="dueTime"/> fires on <paramref name="scheduler"/>, or on the
    /// current runtime's timer scheduler (scaled frame time in the game) when none is given. Disposing the promise does
    /// not stop the timer; its tick is then ignored.
    /// </summary>
    public static IPromise Timer(TimeSpan dueTime, IScheduler? scheduler = null) =>
        Observable.Defer(() => Observable.Timer(dueTime, scheduler ?? PromiseFramework.Current.RequireTimers()))
            .FirstToPromise();

    /// <summary>All values of the stream, once it completes.</summary>
    public static IPromise<A[]> AllToPromise<A>(IObservable<A> observable) => observable.ToArray().FirstToPromise();

    public static IPromise<A[], E> AllToPromise<A, E>(IObservable<A> observable, Func<Exception, E> errorTransformer) =>
        AllToPromise(observable).ThenSelectError(errorTransformer);

    public static IPromise<A> FirstToPromise<A>(IObservable<A> observable) => observable.FirstToPromise();

    public static IPromise<A, E> FirstToPromise<A, E>(IObservable<A> observable, Func<Exception, E> errorTransformer) =>
        observable.FirstToPromise(errorTransformer);

    public static IPromise<A> FirstToPromise<A>(IObservable<A> observable, Exception ifStreamEmpty) =>
        observable.FirstToPromise(ifStreamEmpty);

    /// <summary>Calls <paramref name="ifStreamEmpty"/> once, at once, even when the stream has values.</summary>
    public static IPromise<A, E> FirstToPromise<A, E>(
        IObservable<A> observable, Func<E> ifStreamEmpty, Func<Exception, E> errorTransformer)
    {
        var reason = ifStreamEmpty();
        return observable.FirstToPromise(reason, errorTransformer);
    }

    public static IObservable<A> ToObservable<A>(IPromise<A> promise) => promise.ToObservable();

    /// <summary>A rejection reaches the stream as the value that <paramref name="errorCatcher"/> makes of it.</summary>
    public static IObservable<A> ToObservable<A, E>(IPromise<A, E> promise, Func<E, A> errorCatcher) =>
        promise.Catch(errorCatcher).ToObservable();

    /// <summary>A rejection reaches the stream as the error that <paramref name="errorTransformer"/> makes of it.</summary>
    public static IObservable<A> ToObservable<A, E>(IPromise<A, E> promise, Func<E, Exception> errorTransformer) =>
        promise.ThenSelectError(errorTransformer).ToObservable();

    public static IObservable<B> SelectMany<A, B, E>(
        IObservable<A> observable, Func<A, IPromise<B, E>> promise, Func<E, Exception> errorTransformer) =>
        observable.SelectMany(value => promise(value).ThenSelectError(errorTransformer));

    public static IObservable<B> ContinueWith<A, B, E>(
        IObservable<A> observable, Func<A, IPromise<B, E>> promise, Func<E, Exception> errorTransformer) =>
        observable.ContinueWith(value => promise(value).ThenSelectError(errorTransformer));
}
