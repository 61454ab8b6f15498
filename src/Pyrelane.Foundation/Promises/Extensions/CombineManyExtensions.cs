using Pyrelane.Foundation.Promises.Failures;
using Pyrelane.Foundation.Promises.Outcomes;

namespace Pyrelane.Foundation.Promises.Extensions;

/// <summary>
/// Joins a sequence of promises into one. Each input becomes a promise of its outcome; a collector gathers the
/// outcomes by position and a final step turns them into the result. Inputs are never cancelled: after an early
/// settlement they go on and their outcomes are ignored. Among inputs already settled, the earliest in order wins.
/// </summary>
public static class CombineManyExtensions
{
    public static IPromise AllSettled(this IEnumerable<IPromise> promises) => AllSettled(promises, false, false);

    public static IPromise<IReadOnlyList<IPromiseOutcome<A, Exception>>> AllSettled<A>(this IEnumerable<IPromise<A>> promises) =>
        AllSettled(promises, false, false);

    public static IPromise<IReadOnlyList<IPromiseOutcome<A, E>>> AllSettled<A, E>(this IEnumerable<IPromise<A, E>> promises) =>
        AllSettled(promises, false, false);

    /// <summary>Every input resolved, or the reason of the first to reject.</summary>
    public static IPromise All(this IEnumerable<IPromise> promises) =>
        AllSettled(promises, false, true).ThenContinueWith(RejectFirst<object?, Exception>);

    public static IPromise<IReadOnlyList<A>> All<A>(this IEnumerable<IPromise<A>> promises) =>
        AllSettled(promises, false, true).ThenContinueWith(RejectFirst<A, Exception>);

    public static IPromise<IReadOnlyList<A>, E> All<A, E>(this IEnumerable<IPromise<A, E>> promises) =>
        AllSettled(promises, false, true).ThenContinueWith(RejectFirst<A, E>);

    /// <summary>The first value, or every reason as one exception.</summary>
    public static IPromise Any(this IEnumerable<IPromise> promises) =>
        AllSettled(promises, true, false)
            .ThenContinueWith(ResolveFirst<object?, Exception>, RejectSingle<object?>)
            .ThenSelectError(Aggregate);

    public static IPromise<A> Any<A>(this IEnumerable<IPromise<A>> promises) =>
        AllSettled(promises, true, false)
            .ThenContinueWith(ResolveFirst<A, Exception>, RejectSingle<A>)
            .ThenSelectError(Aggregate);

    /// <summary>The first value, or the reasons of all inputs in order.</summary>
    public static IPromise<A, IReadOnlyList<E>> Any<A, E>(this IEnumerable<IPromise<A, E>> promises) =>
        AllSettled(promises, true, false).ThenContinueWith(ResolveFirst<A, E>);

    /// <summary>Settles like the first input to settle.</summary>
    public static IPromise Race(this IEnumerable<IPromise> promises) =>
        AllSettled(promises, true, true).ThenContinueWith(SettleFirst<object?, Exception>);

    public static IPromise<A> Race<A>(this IEnumerable<IPromise<A>> promises) =>
        AllSettled(promises, true, true).ThenContinueWith(SettleFirst<A, Exception>);

    public static IPromise<A, E> Race<A, E>(this IEnumerable<IPromise<A, E>> promises) =>
        AllSettled(promises, true, true).ThenContinueWith(SettleFirst<A, E>);

    /// <summary>Waits for every input: all values, or every reason as one exception.</summary>
    public static IPromise Aggregate(this IEnumerable<IPromise> promises) =>
        AllSettled(promises, false, false)
            .ThenContinueWith(Aggregate<object?, Exception>, RejectSingle<IReadOnlyList<object?>>)
            .ThenSelectError(Aggregate);

    public static IPromise<IReadOnlyList<A>> Aggregate<A>(this IEnumerable<IPromise<A>> promises) =>
        AllSettled(promises, false, false)
            .ThenContinueWith(Aggregate<A, Exception>, RejectSingle<IReadOnlyList<A>>)
            .ThenSelectError(Aggregate);

    /// <summary>Waits for every input: all values, or the reasons of the rejected inputs in order.</summary>
    public static IPromise<IReadOnlyList<A>, IReadOnlyList<E>> Aggregate<A, E>(this IEnumerable<IPromise<A, E>> promises) =>
        AllSettled(promises, false, false).ThenContinueWith(Aggregate<A, E>);

    private static IPromise<IReadOnlyList<IPromiseOutcome<object?, Exception>>> AllSettled(
        IEnumerable<IPromise> promises, bool resolveImmediate, bool rejectImmediate) =>
        new AllSettledPromise<object?, Exception>(resolveImmediate, rejectImmediate).Run(CatchAll(promises));

    private static IPromise<IReadOnlyList<IPromiseOutcome<A, Exception>>> AllSettled<A>(
        IEnumerable<IPromise<A>> promises, bool resolveImmediate, bool rejectImmediate) =>
        new AllSettledPromise<A, Exception>(resolveImmediate, rejectImmediate).Run(CatchAll(promises));

    private static IPromise<IReadOnlyList<IPromiseOutcome<A, E>>> AllSettled<A, E>(
        IEnumerable<IPromise<A, E>> promises, bool resolveImmediate, bool rejectImmediate) =>
        new AllSettledPromise<A, E>(resolveImmediate, rejectImmediate).Run(CatchAll(promises));

    private static IEnumerable<IPromise<IPromiseOutcome<object?, Exception>>> CatchAll(IEnumerable<IPromise> promises) =>
        promises.Select(promise => promise.ThenSelect(
            () => ValueOutcome<object?, Exception>.Create(null),
            ReasonOutcome<object?, Exception>.Create));

    private static IEnumerable<IPromise<IPromiseOutcome<A, Exception>>> CatchAll<A>(IEnumerable<IPromise<A>> promises) =>
        promises.Select(promise => promise.Catch());

    private static IEnumerable<IPromise<IPromiseOutcome<A, E>>> CatchAll<A, E>(IEnumerable<IPromise<A, E>> promises) =>
        promises.Select(promise => promise.Catch());

    private static IPromise<A, E> SettleFirst<A, E>(IReadOnlyList<IPromiseOutcome<A, E>> outcomes)
    {
        foreach (var outcome in outcomes)
            if (outcome is not null)
                return outcome.ToPromise();
        throw new EmptyRaceException();
    }

    private static IPromise<IReadOnlyList<A>, E> RejectFirst<A, E>(IReadOnlyList<IPromiseOutcome<A, E>> outcomes)
    {
        var values = new List<A>(outcomes.Count);
        foreach (var outcome in outcomes)
        {
            if (outcome is null)
                continue;
            if (!outcome.Get(out var value, out var reason))
                return Promise.Reject<IReadOnlyList<A>, E>(reason);
            values.Add(value);
        }
        return Promise.Resolve<IReadOnlyList<A>, E>(values);
    }

    private static IPromise<A, IReadOnlyList<E>> ResolveFirst<A, E>(IReadOnlyList<IPromiseOutcome<A, E>> outcomes)
    {
        var reasons = new List<E>(outcomes.Count);
        foreach (var outcome in outcomes)
        {
            if (outcome is null)
                continue;
            if (outcome.Get(out var value, out var reason))
                return Promise.Resolve<A, IReadOnlyList<E>>(value);
            reasons.Add(reason);
        }
        return Promise.Reject<A, IReadOnlyList<E>>(reasons);
    }

    private static IPromise<IReadOnlyList<A>, IReadOnlyList<E>> Aggregate<A, E>(IReadOnlyList<IPromiseOutcome<A, E>> outcomes)
    {
        var values = new List<A>(outcomes.Count);
        var reasons = new List<E>();
        foreach (var outcome in outcomes)
        {
            if (outcome.Get(out var value, out var reason))
                values.Add(value);
            else
                reasons.Add(reason);
        }
        return reasons.Count > 0
            ? Promise.Reject<IReadOnlyList<A>, IReadOnlyList<E>>(reasons)
            : Promise.Resolve<IReadOnlyList<A>, IReadOnlyList<E>>(values);
    }

    /// <summary>Serves only when the collector itself rejects, because the input sequence could not be read.</summary>
    private static IPromise<T, IReadOnlyList<Exception>> RejectSingle<T>(Exception exception) =>
        Promise.Reject<T, IReadOnlyList<Exception>>(new[] { exception });

    /// <summary>One exception for many: a single failure stands for itself, nested aggregates are flattened.</summary>
    private static Exception Aggregate(IReadOnlyList<Exception> exceptions) =>
        new AggregateException(exceptions.Where(e => e is not null)).Flatten().GetBaseException();
}
