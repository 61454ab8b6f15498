namespace Pyrelane.Foundation.Promises.Outcomes;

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
