namespace Pyrelane.Foundation.Promises;

/// <summary>The settled result of one promise held as a plain value: the value it resolved with or its reason.</summary>
public interface IPromiseOutcome<A, E>
{
    /// <summary>True when the outcome holds a value; both outputs are written either way.</summary>
    bool Get(out A value, out E reason);
}

/// <summary>The outcome of a promise that resolved.</summary>
internal sealed class ValueOutcome<A, E> : IPromiseOutcome<A, E>
{
    private readonly A _value;

    private ValueOutcome(A value) => _value = value;

    public static IPromiseOutcome<A, E> Create(A value) => new ValueOutcome<A, E>(value);

    public override string ToString() => $"{{status: \"fulfilled\", value: {_value}}}";

    public bool Get(out A value, out E reason)
    {
        value = _value;
        reason = default!;
        return true;
    }
}

/// <summary>The outcome of a promise that rejected.</summary>
internal sealed class ReasonOutcome<A, E> : IPromiseOutcome<A, E>
{
    private readonly E _reason;

    private ReasonOutcome(E reason) => _reason = reason;

    public static IPromiseOutcome<A, E> Create(E reason) => new ReasonOutcome<A, E>(reason);

    public override string ToString() => $"{{status: \"rejected\", reason: {_reason}}}";

    public bool Get(out A value, out E reason)
    {
        value = default!;
        reason = _reason;
        return false;
    }
}

/// <summary>Reading collections of outcomes, and turning an outcome back into a promise.</summary>
public static class PromiseOutcomeExtensions
{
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
