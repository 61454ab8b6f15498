/*
 * Reduces a join of different value types to a join of untyped ones. Each typed input is viewed as
 * a promise of `object?`, the pair goes through `Promise.All`, and `Extract` casts the two list
 * entries back by position. Three and four inputs are joined by chaining pairs, which nests the
 * tuples to the left, and the `Invoke` helpers flatten that nesting for the combiner.
 */
namespace Pyrelane.Foundation.Promises.Extensions;

/// <summary>
/// Joins two to four promises of different value types. Built on <c>All</c>: it waits for every input, keeps the
/// parameter order and rejects with the reason of the first input to reject.
/// </summary>
public static class CombineFewExtensions
{
    public static IPromise CombineWith(this IPromise p1, IPromise p2) => CombineManyExtensions.All([p1, p2]);

    /// <summary>
    /// The valueless input becomes a unit promise so that the pair form can join it; its unit value
    /// is then dropped, but its rejection still rejects the result.
    /// </summary>
    public static IPromise<A> CombineWith<A>(this IPromise<A> p1, IPromise p2) =>
        p1.CombineWith(p2.ToUnitPromise()).ThenSelect(pair => pair.Item1);

    public static IPromise<A> CombineWith<A>(this IPromise p1, IPromise<A> p2) =>
        p1.ToUnitPromise().CombineWith(p2).ThenSelect(pair => pair.Item2);

    public static IPromise<(A, B)> CombineWith<A, B>(this IPromise<A> p1, IPromise<B> p2) =>
        Promise.All(Anonymous(p1), Anonymous(p2)).ThenSelect(Extract<A, B>);

    public static IPromise<(A, B), E> CombineWith<A, B, E>(this IPromise<A, E> p1, IPromise<B, E> p2) =>
        Promise.All(Anonymous(p1), Anonymous(p2)).ThenSelect<IReadOnlyList<object?>, (A, B), E>(Extract<A, B>);

    public static IPromise<AB> CombineWith<A, B, AB>(this IPromise<A> p1, IPromise<B> p2, Func<A, B, AB> combiner) =>
        p1.CombineWith(p2).ThenSelect(ab => combiner(ab.Item1, ab.Item2));

    public static IPromise<AB, E> CombineWith<A, B, AB, E>(this IPromise<A, E> p1, IPromise<B, E> p2, Func<A, B, AB> combiner) =>
        p1.CombineWith(p2).ThenSelect<(A, B), AB, E>(ab => combiner(ab.Item1, ab.Item2));

    /// <summary>
    /// The chain yields `((A, B), C)`. The outer join watches `p3` from the start, so a rejection
    /// of `p3` settles the result even while `p1` and `p2` are pending.
    /// </summary>
    public static IPromise<ABC> CombineWith<A, B, C, ABC>(
        this IPromise<A> p1, IPromise<B> p2, IPromise<C> p3, Func<A, B, C, ABC> combiner) =>
        p1.CombineWith(p2).CombineWith(p3).ThenSelect(abc => Invoke(combiner, abc));

    public static IPromise<ABC, E> CombineWith<A, B, C, ABC, E>(
        this IPromise<A, E> p1, IPromise<B, E> p2, IPromise<C, E> p3, Func<A, B, C, ABC> combiner) =>
        p1.CombineWith(p2).CombineWith(p3).ThenSelect<((A, B), C), ABC, E>(abc => Invoke(combiner, abc));

    public static IPromise<ABCD> CombineWith<A, B, C, D, ABCD>(
        this IPromise<A> p1, IPromise<B> p2, IPromise<C> p3, IPromise<D> p4, Func<A, B, C, D, ABCD> combiner) =>
        p1.CombineWith(p2).CombineWith(p3).CombineWith(p4).ThenSelect(abcd => Invoke(combiner, abcd));

    public static IPromise<ABCD, E> CombineWith<A, B, C, D, ABCD, E>(
        this IPromise<A, E> p1, IPromise<B, E> p2, IPromise<C, E> p3, IPromise<D, E> p4, Func<A, B, C, D, ABCD> combiner) =>
        p1.CombineWith(p2).CombineWith(p3).CombineWith(p4).ThenSelect<(((A, B), C), D), ABCD, E>(abcd => Invoke(combiner, abcd));

    // A promise of a reference type already is a promise of untyped values; a value type needs boxing through ThenSelect.
    private static IPromise<object?> Anonymous<A>(IPromise<A> promise) =>
        promise as IPromise<object?> ?? promise.ThenSelect(Anonymous);

    /// <summary>
    /// The cast relies on variance, which covers reference types only. The pairs made while
    /// chaining are structs, so they are boxed by the fallback.
    /// </summary>
    private static IPromise<object?, E> Anonymous<A, E>(IPromise<A, E> promise) =>
        promise as IPromise<object?, E> ?? promise.ThenSelect<A, object?, E>(Anonymous);

    private static object? Anonymous<A>(A value) => value;

    /// <summary>
    /// Position is the only link between a value and its type: with two entries, `ab[^1]` is
    /// `ab[1]`. Swapping the inputs without swapping the casts would break the unboxing.
    /// </summary>
    private static (A, B) Extract<A, B>(IReadOnlyList<object?> ab) => ((A)ab[0]!, (B)ab[^1]!);

    /// <summary>
    /// For inputs 1, "a" and true the tuple is `((1, "a"), true)` and the call is `func(1, "a",
    /// true)`.
    /// </summary>
    private static ABC Invoke<A, B, C, ABC>(Func<A, B, C, ABC> func, ((A, B), C) abc) =>
        func(abc.Item1.Item1, abc.Item1.Item2, abc.Item2);

    /// <summary>
    /// The first two values sit three levels deep, the third two levels and the fourth at the top,
    /// one level per chained join.
    /// </summary>
    private static ABCD Invoke<A, B, C, D, ABCD>(Func<A, B, C, D, ABCD> func, (((A, B), C), D) abcd) =>
        func(abcd.Item1.Item1.Item1, abcd.Item1.Item1.Item2, abcd.Item1.Item2, abcd.Item2);
}
