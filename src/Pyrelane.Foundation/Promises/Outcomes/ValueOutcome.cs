namespace Pyrelane.Foundation.Promises.Outcomes;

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
