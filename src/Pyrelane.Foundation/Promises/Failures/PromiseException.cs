namespace Pyrelane.Foundation.Promises.Failures;

/// <summary>Carries a reason that is not an exception to a callback that takes one.</summary>
public sealed class PromiseException<E>(E reason) : Exception($"Promise was rejected. reason:\n{reason}")
{
    public E Reason { get; } = reason;
}
