namespace Pyrelane.Foundation.Promises;

/// <summary>Carries a reason that is not an exception to a callback that takes one.</summary>
public sealed class PromiseException<E>(E reason) : Exception($"Promise was rejected. reason:\n{reason}")
{
    public E Reason { get; } = reason;
}

/// <summary>Raised when a race is run over no promise at all.</summary>
public sealed class EmptyRaceException() : Exception("Trying to Race an empty list of Promises");

/// <summary>Raised when a promise's value fails the test of <c>Where</c>.</summary>
public sealed class WhereException : Exception
{
    public WhereException()
        : base("Did not meet criteria")
    {
    }

    public WhereException(object? value)
        : base($"Value '{value}' did not meet criteria")
    {
    }
}
