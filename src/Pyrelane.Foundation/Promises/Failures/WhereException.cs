namespace Pyrelane.Foundation.Promises.Failures;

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
