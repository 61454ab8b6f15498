/*
 * Joins two to four streams into one stream of tuples, then lets callers work on it with lambdas
 * that take one parameter per component. A typical chain starts with CombineLatest, narrows with
 * WhereTuple, maps with SelectTuple and ends in Subscribe. Each overload only packs or unpacks the
 * tuple and leaves the timing, errors and completion to the operator it calls.
 */
using System.Reactive.Linq;

namespace Pyrelane;

/// <summary>
/// Streams of tuples combined from two to four streams, and filtering, mapping and subscribing them by component.
/// Declared in the root namespace, like the safe subscriptions, because the library has tuple combinations of the
/// same shape: ours are found first, so a call site that imports both is not ambiguous.
/// </summary>
public static class ObservableExtensions
{
    /// <summary>
    /// Nothing comes out until both sides have delivered; after that each new value is paired with
    /// the latest of the other. Left 1, left 2, right 10, left 3 gives (2, 10) and (3, 10).
    /// </summary>
    public static IObservable<(L, R)> CombineLatest<L, R>(this IObservable<L> left, IObservable<R> right) =>
        Observable.CombineLatest(left, right, static (l, r) => (l, r));

    public static IObservable<(T1, T2, T3)> CombineLatest<T1, T2, T3>(
        this IObservable<T1> term1, IObservable<T2> term2, IObservable<T3> term3) =>
        Observable.CombineLatest(term1, term2, term3, static (a, b, c) => (a, b, c));

    /// <summary>
    /// A source that never delivers keeps the whole result silent, however busy the other three
    /// are.
    /// </summary>
    public static IObservable<(T1, T2, T3, T4)> CombineLatest<T1, T2, T3, T4>(
        this IObservable<T1> term1, IObservable<T2> term2, IObservable<T3> term3, IObservable<T4> term4) =>
        Observable.CombineLatest(term1, term2, term3, term4, static (a, b, c, d) => (a, b, c, d));

    public static IDisposable Subscribe<L, R>(this IObservable<(L, R)> observable, Action<L, R> action)
    {
        // Checked here because the lambda below is never null itself, so a missing action would
        // otherwise surface only when the first tuple arrives.
        ArgumentNullException.ThrowIfNull(action);
        return observable.Subscribe(t => action(t.Item1, t.Item2));
    }

    public static IDisposable Subscribe<T1, T2, T3>(this IObservable<(T1, T2, T3)> observable, Action<T1, T2, T3> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return observable.Subscribe(t => action(t.Item1, t.Item2, t.Item3));
    }

    public static IDisposable Subscribe<T1, T2, T3, T4>(
        this IObservable<(T1, T2, T3, T4)> observable, Action<T1, T2, T3, T4> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return observable.Subscribe(t => action(t.Item1, t.Item2, t.Item3, t.Item4));
    }

    /// <summary>
    /// The tuple passes through unchanged, so further tuple operators can follow.
    /// </summary>
    public static IObservable<(L, R)> WhereTuple<L, R>(this IObservable<(L, R)> observable, Func<L, R, bool> action) =>
        observable.Where(t => action(t.Item1, t.Item2));

    public static IObservable<(T1, T2, T3)> WhereTuple<T1, T2, T3>(
        this IObservable<(T1, T2, T3)> observable, Func<T1, T2, T3, bool> action) =>
        observable.Where(t => action(t.Item1, t.Item2, t.Item3));

    public static IObservable<(T1, T2, T3, T4)> WhereTuple<T1, T2, T3, T4>(
        this IObservable<(T1, T2, T3, T4)> observable, Func<T1, T2, T3, T4, bool> action) =>
        observable.Where(t => action(t.Item1, t.Item2, t.Item3, t.Item4));

    /// <summary>
    /// The result is whatever the action returns, so the component-wise overloads apply afterwards
    /// only if that is a tuple again.
    /// </summary>
    public static IObservable<TResult> SelectTuple<L, R, TResult>(
        this IObservable<(L, R)> observable, Func<L, R, TResult> action) =>
        observable.Select(t => action(t.Item1, t.Item2));

    public static IObservable<TR> SelectTuple<T1, T2, T3, TR>(
        this IObservable<(T1, T2, T3)> observable, Func<T1, T2, T3, TR> action) =>
        observable.Select(t => action(t.Item1, t.Item2, t.Item3));

    /// <summary>
    /// Components arrive in the order the streams were combined: (1, 2, 3, 4) calls the action with
    /// 1, 2, 3 and 4, and a sum would give 10.
    /// </summary>
    public static IObservable<TR> SelectTuple<T1, T2, T3, T4, TR>(
        this IObservable<(T1, T2, T3, T4)> observable, Func<T1, T2, T3, T4, TR> action) =>
        observable.Select(t => action(t.Item1, t.Item2, t.Item3, t.Item4));
}
