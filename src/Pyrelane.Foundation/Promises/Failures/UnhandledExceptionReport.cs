namespace Pyrelane.Foundation.Promises.Failures;

/// <summary>An exception that no promise could take: a failing callback, or a failure the policy could not express.</summary>
public interface IUnhandledExceptionReport
{
    Exception Exception { get; }

    /// <summary>The value type of the promise concerned.</summary>
    Type ValueType { get; }

    /// <summary>The reason type of the promise concerned.</summary>
    Type ReasonType { get; }
}

/// <summary>The report for a promise of <typeparamref name="A"/> with reasons of <typeparamref name="E"/>.</summary>
internal sealed class UnhandledExceptionReport<A, E>(Exception exception) : IUnhandledExceptionReport
{
    public Exception Exception { get; } = exception;

    public Type ValueType => typeof(A);

    public Type ReasonType => typeof(E);

    public override string ToString() =>
        $"Unhandled Exception for IPromise<{TypeNames.Short(typeof(A))}, {TypeNames.Short(typeof(E))}>: {Exception}";
}
