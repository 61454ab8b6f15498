/*
 * Filters a sequence of outcomes down to its values or its reasons, and turns one outcome into a
 * settled promise; the methods branch on the bool from Get, since both outputs are written either
 * way.
 */
using Pyrelane.Foundation.Promises.Outcomes;

namespace Pyrelane.Foundation.Promises.Extensions;

/// <summary>Reading collections of outcomes, and turning an outcome back into a promise.</summary>
public static class PromiseOutcomeExtensions
{
    /// <summary>
    /// Runs lazily, on enumeration, and keeps input order: outcomes holding 1, a reason and 3 give
    /// 1, 3.
    /// </summary>
    public static IEnumerable<A> Values<A, E>(this IEnumerable<IPromiseOutcome<A, E>> statuses)
    {
        foreach (var outcome in statuses)
            if (outcome.Get(out var value, out _))
                yield return value;
    }

    public static IEnumerable<E> Reasons<A, E>(this IEnumerable<IPromiseOutcome<A, E>> statuses)
    {
        foreach (var outcome in statuses)
            if (!outcome.Get(out _, out var reason))
                yield return reason;
    }

    public static IPromise<A> ToPromise<A>(this IPromiseOutcome<A, Exception> outcome) =>
        outcome.Get(out var value, out var reason) ? Promise.Resolve(value) : Promise.Reject<A>(reason);

    public static IPromise<A, E> ToPromise<A, E>(this IPromiseOutcome<A, E> outcome) =>
        outcome.Get(out var value, out var reason) ? Promise.Resolve<A, E>(value) : Promise.Reject<A, E>(reason);
}
