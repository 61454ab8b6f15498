using System.Diagnostics;
using Pyrelane.Foundation.Logging.Backend;

namespace Pyrelane.Services.Analytics.CrashReports;

/// <summary>The crash reporter of the outside analytics SDK, by role. It must never log through the game's logger.</summary>
public interface ICrashReporter
{
    void Log(string line);

    void RecordException(Exception exception);

    void SetUserId(string userId);

    void SetCustomKey(string key, string value);
}

/// <summary>An error logged without an exception.</summary>
public sealed class CrashReportUnspecifiedException(string message) : Exception(message);

/// <summary>An error whose stack trace was built where it was logged.</summary>
public sealed class CrashReportCustomException(string message, string stackTrace) : Exception(message)
{
    public override string StackTrace { get; } = stackTrace;
}

/// <summary>Formats warnings and errors into crash-report log lines and non-fatal records.</summary>
public sealed class CrashReportAdapter(ICrashReporter reporter, Action<string>? consoleError = null)
{
    public const int MaxMessageLength = 100;
    public static readonly string[] ExcludeStackTraceLabels = ["Logging", "Debug"];

    public void Log(string message) => reporter.Log(message);

    public void Log(string message, Exception? exception) =>
        reporter.Log(exception is null ? message : CreateErrorLogContent(message, exception, exception.StackTrace));

    public void LogError(string message, Exception? exception)
    {
        exception ??= new CrashReportUnspecifiedException(TrimMessage(message));
        var stackTrace = exception.StackTrace;
        var built = string.IsNullOrWhiteSpace(stackTrace);
        if (built)
            stackTrace = ProcessStackTrace(new StackTrace(1, true).ToString());
        reporter.Log(CreateErrorLogContent(message, exception, stackTrace));
        if (built)
            exception = new CrashReportCustomException(message, stackTrace!);
        reporter.RecordException(exception);
    }

    public void SetUserId(string userId) => reporter.SetUserId(userId);

    public void SetCustomKey(string key, string value) => reporter.SetCustomKey(key, value);

    public static string CreateErrorLogContent(string? message, Exception? exception, string? stackTrace)
    {
        var text = new System.Text.StringBuilder();
        if (message is not null)
            text.Append(message).Append('\n');
        if (exception is not null)
            text.Append("Exception: ").Append(exception).Append('\n').Append("StackTrace: \n").Append(stackTrace).Append('\n');
        return text.ToString();
    }

    public string TrimMessage(string? message)
    {
        if (message is null)
            return "";
        if (message.Length <= MaxMessageLength)
            return message;
        consoleError?.Invoke("CrashReportException was truncated.");
        return message[..MaxMessageLength];
    }

    public static string ProcessStackTrace(string? text) =>
        string.IsNullOrEmpty(text)
            ? ""
            : string.Join('\n', text.Split('\n')
                .Where(line => !ExcludeStackTraceLabels.Any(label => line.Contains(label, StringComparison.Ordinal))));
}

/// <summary>A log sink that hands warnings and errors to the crash reporter once the outside SDK has started.</summary>
public interface ICrashReportLogProvider : ILogProvider
{
    void SetIsInitialized(bool value);
}

/// <summary>The crash-reporting log sink of the project scope; lines before the SDK has started are dropped.</summary>
public sealed class CrashReportLogger(CrashReportAdapter adapter) : ICrashReportLogProvider
{
    private volatile bool _initialized;

    public void SetIsInitialized(bool value) => _initialized = value;

    public void Trace(string message)
    {
    }

    public void Log(string message)
    {
    }

    public void Critical(string message, Exception? e)
    {
    }

    public void Warning(string message, Exception? e)
    {
        if (_initialized)
            adapter.Log(message, e);
    }

    public void Error(string message, Exception? e)
    {
        if (_initialized)
            adapter.LogError(message, e);
    }
}
