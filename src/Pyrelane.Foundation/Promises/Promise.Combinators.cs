/*
 * Gives the combinators a static form, such as Promise.All(a, b), beside the extension methods
 * that do the work. The params sequences accept separate promises or one collection, and the
 * overloads differ in whether the promises are value-less, carry a value or also carry a typed
 * reason. Forms taking a combiner over a sequence gather the values with All and then map them
 * with ThenSelect; forms for two to four promises go through CombineWith. Timeout adds a step of
 * its own, making the reason before it forwards.
 */
using System.Reactive;
using System.Reactive.Concurrency;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Promises.Outcomes;

namespace Pyrelane.Foundation.Promises;

public static partial class Promise
{
    public static IPromise All(params IEnumerable<IPromise> promises) => promises.All();

    public static IPromise<IReadOnlyList<A>> All<A>(params IEnumerable<IPromise<A>> promises) => promises.All();

    public static IPromise<IReadOnlyList<A>, E> All<A, E>(params IEnumerable<IPromise<A, E>> promises) => promises.All();

    /// <summary>Every value, handed to <paramref name="combiner"/> in input order.</summary>
    public static IPromise<B> All<A, B>(IEnumerable<IPromise<A>> promises, Func<IEnumerable<A>, B> combiner) =>
        promises.All().ThenSelect(combiner);

    /// <summary>
    /// The explicit type arguments pin the mapping form of ThenSelect, which also has a form taking
    /// a plain value that a delegate could match.
    /// </summary>
    public static IPromise<R, E> All<A, R, E>(IEnumerable<IPromise<A, E>> promises, Func<IEnumerable<A>, R> combiner) =>
        promises.All().ThenSelect<IReadOnlyList<A>, R, E>(combiner);

    /// <summary>
    /// The combiner runs inside ThenSelect's guard, so a throw from it rejects the result. Values
    /// 1, 2 and 3 with a summing combiner give 6.
    /// </summary>
    public static IPromise<R> CombineAll<A, R>(IEnumerable<IPromise<A>> promises, Func<IEnumerable<A>, R> combiner) =>
        promises.All().ThenSelect(combiner);

    public static IPromise<R, E> CombineAll<A, R, E>(IEnumerable<IPromise<A, E>> promises, Func<IEnumerable<A>, R> combiner) =>
        promises.All().ThenSelect<IReadOnlyList<A>, R, E>(combiner);

    public static IPromise<R> All<A, B, R>(IPromise<A> p1, IPromise<B> p2, Func<A, B, R> combiner) =>
        p1.CombineWith(p2, combiner);

    /// <summary>
    /// The value types may differ, but the promises share one E, because the result has a single
    /// reason type for a failure of either.
    /// </summary>
    public static IPromise<R, E> All<A, B, R, E>(IPromise<A, E> p1, IPromise<B, E> p2, Func<A, B, R> combiner) =>
        p1.CombineWith(p2, combiner);

    public static IPromise<R> All<A, B, C, R>(IPromise<A> p1, IPromise<B> p2, IPromise<C> p3, Func<A, B, C, R> combiner) =>
        p1.CombineWith(p2, p3, combiner);

    public static IPromise<R, E> All<A, B, C, R, E>(
        IPromise<A, E> p1, IPromise<B, E> p2, IPromise<C, E> p3, Func<A, B, C, R> combiner) =>
        p1.CombineWith(p2, p3, combiner);

    public static IPromise<R> All<A, B, C, D, R>(
        IPromise<A> p1, IPromise<B> p2, IPromise<C> p3, IPromise<D> p4, Func<A, B, C, D, R> combiner) =>
        p1.CombineWith(p2, p3, p4, combiner);

    public static IPromise<R, E> All<A, B, C, D, R, E>(
        IPromise<A, E> p1, IPromise<B, E> p2, IPromise<C, E> p3, IPromise<D, E> p4, Func<A, B, C, D, R> combiner) =>
        p1.CombineWith(p2, p3, p4, combiner);

    public static IPromise Race(params IEnumerable<IPromise> promises) => promises.Race();

    public static IPromise<A> Race<A>(params IEnumerable<IPromise<A>> promises) => promises.Race();

    public static IPromise<A, E> Race<A, E>(params IEnumerable<IPromise<A, E>> promises) => promises.Race();

    /// <summary>
    /// Binds to the extension for promises; LINQ's Any on the same sequence would give a bool.
    /// </summary>
    public static IPromise Any(params IEnumerable<IPromise> promises) => promises.Any();

    public static IPromise<A> Any<A>(params IEnumerable<IPromise<A>> promises) => promises.Any();

    /// <summary>
    /// The reason is a list of E, where All and Race reject with a single E, so a rejection handler
    /// must expect several reasons.
    /// </summary>
    public static IPromise<A, IReadOnlyList<E>> Any<A, E>(params IEnumerable<IPromise<A, E>> promises) => promises.Any();

    public static IPromise Aggregate(params IEnumerable<IPromise> promises) => promises.Aggregate();

    public static IPromise<IReadOnlyList<A>> Aggregate<A>(params IEnumerable<IPromise<A>> promises) => promises.Aggregate();

    /// <summary>
    /// Value and reason are both lists: unlike All, a rejection carries a collection of reasons.
    /// </summary>
    public static IPromise<IReadOnlyList<A>, IReadOnlyList<E>> Aggregate<A, E>(params IEnumerable<IPromise<A, E>> promises) =>
        promises.Aggregate();

    public static IPromise AllSettled(params IEnumerable<IPromise> promises) => promises.AllSettled();

    public static IPromise<IReadOnlyList<IPromiseOutcome<A, Exception>>> AllSettled<A>(params IEnumerable<IPromise<A>> promises) =>
        promises.AllSettled();

    /// <summary>
    /// Rejected inputs show up as outcomes inside the value, which is why the result type has no E
    /// of its own; the Values and Reasons extensions split the list.
    /// </summary>
    public static IPromise<IReadOnlyList<IPromiseOutcome<A, E>>> AllSettled<A, E>(params IEnumerable<IPromise<A, E>> promises) =>
        promises.AllSettled();

    /// <summary>Resolves once both have resolved; otherwise rejects with the one reason, or with both as one exception.</summary>
    public static IPromise<Unit> WaitAll(IPromise promise1, IPromise promise2) =>
        CombineManyExtensions.Aggregate([promise1, promise2]).ToUnitPromise();

    /// <summary>Views a typed promise as one whose reason is an exception made by <paramref name="errorTransformer"/>.</summary>
    public static IPromise<A> Simplify<A, E>(IPromise<A, E> promise, Func<E, Exception> errorTransformer) =>
        promise.ThenSelectError(errorTransformer);

    /// <summary>
    /// Calls <paramref name="reason"/> once, at once, then races <paramref name="promise"/> against a timer of
    /// <paramref name="timeout"/> on <paramref name="scheduler"/> or the runtime's timer scheduler.
    /// </summary>
    public static IPromise<A, E> Timeout<A, E>(IPromise<A, E> promise, Func<E> reason, TimeSpan timeout, IScheduler? scheduler = null)
    {
        // Runs before the timer is set up, because the extension takes a finished reason and not a
        // function. The reason is therefore made even when the promise settles in time, and a
        // throw from the function reaches the caller directly instead of rejecting a promise.
        var made = reason();
        return promise.Timeout(timeout, made, scheduler);
    }
}
