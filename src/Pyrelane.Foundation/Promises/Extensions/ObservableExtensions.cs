using System.Reactive;
using System.Reactive.Linq;

namespace Pyrelane.Foundation.Promises.Extensions;

/// <summary>
/// Bridges between promises and streams. The streams made here are lazy and give every subscriber its own run; they
/// add no scheduling: a value arrives inside the call that settles the promise or inside the stream's delivery.
/// </summary>
public static class ObservableExtensions
{
    /// <summary>A stream of the unit value that completes when the promise resolves, or fails with its reason.</summary>
    public static IObservable<Unit> ToObservable(this IPromise promise) => promise.ToUnitPromise().ToObservable();

    /// <summary>
    /// A stream of the promise's value followed by the completion, or of its reason as the error. Each subscriber
    /// follows the promise through its own cancellable follower, which is also its subscription handle; a cancelled
    /// or never-settling promise delivers nothing at all.
    /// </summary>
    public static IObservable<A> ToObservable<A>(this IPromise<A> promise) =>
        Observable.Create<A>(observer =>
        {
            var follower = promise.CreateDisposablePromise();
            follower.Then(
                value =>
                {
                    observer.OnNext(value);
                    observer.OnCompleted();
                },
                observer.OnError);
            return follower;
        });

    /// <summary>The stream's first value; a stream that ends without one cancels the promise.</summary>
    public static IPromise<A> FirstToPromise<A>(this IObservable<A> observable) =>
        observable.FirstToPromise<A, Exception>(Return.Self);

    /// <summary>The stream's first value; an error becomes <paramref name="errorTransformer"/>'s reason.</summary>
    public static IPromise<A, E> FirstToPromise<A, E>(this IObservable<A> observable, Func<Exception, E> errorTransformer) =>
        Create.New<A, E>(promise => observable.Take(1).Subscribe(
            promise.Resolve,
            error => promise.TryReject(errorTransformer, error),
            promise.Dispose));

    /// <summary>The stream's first value; a stream that ends without one rejects with <paramref name="ifStreamEmpty"/>.</summary>
    public static IPromise<A> FirstToPromise<A>(this IObservable<A> observable, Exception ifStreamEmpty) =>
        observable.FirstToPromise(ifStreamEmpty, Return.Self);

    public static IPromise<A, E> FirstToPromise<A, E>(
        this IObservable<A> observable, E ifStreamEmpty, Func<Exception, E> errorTransformer) =>
        Create.New<A, E>(promise => observable.Take(1).Subscribe(
            promise.Resolve,
            error => promise.TryReject(errorTransformer, error),
            () => promise.Reject(ifStreamEmpty)));

    /// <summary>Starts a promise for every value and delivers the results as they arrive.</summary>
    public static IObservable<B> SelectMany<A, B>(this IObservable<A> observable, Func<A, IPromise<B>> promise) =>
        observable.SelectMany(value => promise(value).ToObservable());

    public static IObservable<B> SelectMany<A, B, E>(this IObservable<A> observable, Func<A, IPromise<B, E>> promise) =>
        observable.SelectMany(value => ((IPromise<B>)promise(value)).ToObservable());

    /// <summary>As the other forms; a rejection is replaced by <paramref name="errorHandler"/>'s value.</summary>
    public static IObservable<B> SelectMany<A, B, E>(
        this IObservable<A> observable, Func<A, IPromise<B, E>> promise, Func<E, B> errorHandler) =>
        observable.SelectMany(value => promise(value).Catch(errorHandler));

    /// <summary>Once the stream completes, follows the promise made from its last value; an empty stream just completes.</summary>
    public static IObservable<B> ContinueWith<A, B>(this IObservable<A> observable, Func<A, IPromise<B>> promise) =>
        ContinueWithLast(observable, value => promise(value).ToObservable());

    public static IObservable<B> ContinueWith<A, B, E>(this IObservable<A> observable, Func<A, IPromise<B, E>> promise) =>
        ContinueWithLast(observable, value => ((IPromise<B>)promise(value)).ToObservable());

    public static IObservable<B> ContinueWith<A, B, E>(
        this IObservable<A> observable, Func<A, IPromise<B, E>> promise, Func<E, B> errorHandler) =>
        observable.ContinueWith(value => promise(value).Catch(errorHandler));

    // LastOrDefaultAsync runs without a scheduler; the flag tells an empty stream from one whose last value is the default.
    private static IObservable<B> ContinueWithLast<A, B>(IObservable<A> observable, Func<A, IObservable<B>> selector) =>
        observable
            .Select(value => (HasValue: true, Value: value))
            .LastOrDefaultAsync()
            .Where(last => last.HasValue)
            .SelectMany(last => selector(last.Value));
}
