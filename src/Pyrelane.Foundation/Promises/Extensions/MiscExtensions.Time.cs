using System.Reactive.Concurrency;

namespace Pyrelane.Foundation.Promises.Extensions;

/// <summary>Time-outs, hops to the main thread, waiting for a second promise, and cancellable followers.</summary>
public static partial class MiscExtensions
{
    /// <summary>
    /// Races <paramref name="promise"/> against a timer started now on <paramref name="scheduler"/>, or on the current
    /// runtime's timer scheduler when none is given; the timer winning rejects with a <see cref="TimeoutException"/>.
    /// Neither the promise nor the timer is cancelled by the race.
    /// </summary>
    public static IPromise Timeout(this IPromise promise, TimeSpan timeout, IScheduler? scheduler = null) =>
        CombineManyExtensions.Race([promise, Promise.Timer(timeout, scheduler).ThenContinueWith(TimedOut)]);

    public static IPromise<A> Timeout<A>(this IPromise<A> promise, TimeSpan timeout, IScheduler? scheduler = null) =>
        Promise.Race(promise, Promise.Timer(timeout, scheduler).ThenContinueWith(() => Promise.Reject<A>(new TimeoutException())));

    /// <summary>As the other forms; the timer winning rejects with the very <paramref name="reason"/> given here.</summary>
    public static IPromise<A, E> Timeout<A, E>(this IPromise<A, E> promise, TimeSpan timeout, E reason, IScheduler? scheduler = null) =>
        Promise.Race(promise, Promise.Timer(timeout, scheduler).ThenContinueWith(() => Promise.Reject<A, E>(reason)));

    /// <summary>
    /// Settles like <paramref name="promise"/>, at the first main-thread update after it settled: never inside the
    /// frame, even when it is already settled.
    /// </summary>
    public static IPromise OnMainThread(this IPromise promise) =>
        promise.ThenContinueWith(
            Promise.NewFrame,
            reason => Promise.NewFrame().ThenContinueWith(() => Promise.Reject(reason)));

    public static IPromise<A> OnMainThread<A>(this IPromise<A> promise) =>
        promise.ThenContinueWith(
            value => Promise.NewFrame().ThenSelect(() => value),
            reason => Promise.NewFrame().ThenContinueWith(() => Promise.Reject<A>(reason)));

    public static IPromise<A, E> OnMainThread<A, E>(this IPromise<A, E> promise) =>
        promise.ThenContinueWith(
            value => Promise.NewFrame().ThenContinueWith(() => Promise.Resolve<A, E>(value)),
            reason => Promise.NewFrame().ThenContinueWith(() => Promise.Reject<A, E>(reason)));

    /// <summary>Settles like the promise that <paramref name="onResolve"/> returns once <paramref name="promise"/> resolves.</summary>
    public static IPromise WaitFor(this IPromise promise, Func<IPromise> onResolve) => promise.ThenContinueWith(onResolve);

    /// <summary>Waits for the promise made from the value to resolve, then resolves with the value itself.</summary>
    public static IPromise<A> WaitFor<A>(this IPromise<A> promise, Func<A, IPromise> onResolve) =>
        promise.ThenContinueWith(value => onResolve(value).ThenSelect(() => value));

    public static IPromise<A, E> WaitFor<A, B, E>(this IPromise<A, E> promise, Func<A, IPromise<B, E>> onResolve) =>
        promise.ThenContinueWith(value => onResolve(value).ThenSelect<B, A, E>(_ => value));

    /// <summary>A new promise that settles like <paramref name="promise"/> and can be cancelled on its own.</summary>
    public static IDisposablePromise CreateDisposablePromise(this IPromise promise) =>
        Create.New(resolver => promise.Then(resolver.Resolve, resolver.Reject));

    public static IDisposablePromise<A> CreateDisposablePromise<A>(this IPromise<A> promise) =>
        Create.New<A>(resolver => promise.Then(resolver.Resolve, resolver.Reject));

    public static IDisposablePromise<A, E> CreateDisposablePromise<A, E>(this IPromise<A, E> promise) =>
        Create.New<A, E>(resolver => promise.Then(resolver.Resolve, resolver.Reject));

    private static IPromise TimedOut() => Promise.Reject(new TimeoutException());
}
