using Pyrelane.Foundation.Logging;

namespace Pyrelane.Foundation.Promises.Failures;

/// <summary>
/// Writes every unhandled promise exception of one runtime to the log at level Error, so that a failing callback or
/// a promise cancelled by the failure policy leaves a trace. The project scope creates one at start-up and disposes
/// it when the game ends; the promises themselves never log.
/// </summary>
public sealed class UnhandledPromiseLog : IDisposable
{
    private const string K_tag = "[Promise] ";

    private readonly IDisposable _subscription;

    public UnhandledPromiseLog(PromiseRuntime runtime, IMVPLogger logger)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(logger);
        _subscription = runtime.OnUnhandledException.Subscribe(report => logger.Log(
            LogLevel.Error,
            $"{K_tag}Unhandled exception for IPromise<{TypeNames.Short(report.ValueType)}, {TypeNames.Short(report.ReasonType)}>: "
            + report.Exception.Message,
            report.Exception,
            report.Exception.StackTrace));
    }

    public void Dispose() => _subscription.Dispose();
}
