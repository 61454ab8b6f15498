using Pyrelane.Foundation.Promises.Failures;
using Pyrelane.Foundation.Promises.Outcomes;

namespace Pyrelane.Foundation.Promises;

/// <summary>
/// The failure policy of the promises and the way to the current game's <see cref="PromiseRuntime"/>. The runtime is
/// installed per flow of execution, so two games (or two tests running side by side) never share reports, transformers
/// or schedulers. Without an installed runtime a fallback one without schedulers is used: frame hops and timers then
/// reject with an invalid-operation exception instead of waiting for ever.
/// </summary>
public static class PromiseFramework
{
    private static readonly AsyncLocal<PromiseRuntime?> _current = new();
    private static readonly PromiseRuntime _fallback = new(null);

    /// <summary>The runtime of the running game.</summary>
    public static PromiseRuntime Current => _current.Value ?? _fallback;

    /// <summary>
    /// Installs <paramref name="runtime"/> for this flow until the returned handle is disposed. Install it where the
    /// game's main loop starts (or in a test's constructor): a change made inside an async method does not reach its
    /// caller.
    /// </summary>
    public static IDisposable Use(PromiseRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var previous = _current.Value;
        _current.Value = runtime;
        return new Restore(previous);
    }

    /// <summary>The current game's stream of unhandled-exception reports.</summary>
    public static IObservable<IUnhandledExceptionReport> OnUnhandledException => Current.OnUnhandledException;

    /// <inheritdoc cref="PromiseRuntime.RegisterErrorTransformer{E}"/>
    public static IDisposable RegisterErrorTransformer<E>(Func<Exception, E> errorTransformer) =>
        Current.RegisterErrorTransformer(errorTransformer);

    /// <summary>
    /// Settles a promise whose outcome failed to be produced: rejects it when the exception can be expressed as its
    /// reason, otherwise cancels it and reports the exception. A promise that is no longer pending ignores it.
    /// </summary>
    internal static void OnFailure<A, E>(PromiseFacade<A, E> facade, Exception exception)
    {
        if (!facade.IsPending)
            return;
        if (exception is E reason)
            facade.Reject(reason);
        else if (exception is PromiseException<E> carried)
            facade.Reject(carried.Reason);
        else if (TryTransformError<A, E>(exception, out var transformed))
            facade.Reject(transformed);
        else if (ReasonConstructorAttribute.TryCreate<A, E>(exception, out var constructed))
            facade.Reject(constructed);
        else
        {
            facade.Dispose();
            ReportUnhandledException<A, E>(exception);
        }
    }

    internal static void ReportUnhandledException<A, E>(Exception exception) =>
        Current.Report(new UnhandledExceptionReport<A, E>(exception));

    private static bool TryTransformError<A, E>(Exception exception, out E reason)
    {
        reason = default!;
        if (!Current.TryGetTransformer<E>(out var transformer))
            return false;
        try
        {
            reason = transformer(exception);
            return true;
        }
        catch (Exception e)
        {
            ReportUnhandledException<A, E>(e);
            return false;
        }
    }

    private sealed class Restore(PromiseRuntime? previous) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (_done)
                return;
            _done = true;
            _current.Value = previous;
        }
    }
}
