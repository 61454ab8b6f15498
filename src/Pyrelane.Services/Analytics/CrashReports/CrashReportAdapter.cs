/*
 * Turns log messages and exceptions into text for an ICrashReporter, and forwards user ids and
 * custom keys unchanged. A warning ends as one log line, while LogError writes a log line and then
 * records an exception, building a stack trace at the call site when the exception brings none. No
 * state is kept between calls.
 */
using System.Diagnostics;

namespace Pyrelane.Services.Analytics.CrashReports;

/// <summary>Formats warnings and errors into crash-report log lines and non-fatal records.</summary>
public sealed class CrashReportAdapter(ICrashReporter reporter, Action<string>? consoleError = null)
{
    public const int MaxMessageLength = 100;
    public static readonly string[] ExcludeStackTraceLabels = ["Logging", "Debug"];

    public void Log(string message) => reporter.Log(message);

    /// <summary>
    /// Passes on the exception's own trace, even a null one; unlike LogError, it builds no trace
    /// and records nothing.
    /// </summary>
    public void Log(string message, Exception? exception) =>
        reporter.Log(exception is null ? message : CreateErrorLogContent(message, exception, exception.StackTrace));

    public void LogError(string message, Exception? exception)
    {
        // An exception that was never thrown has a null StackTrace, so this one takes the built
        // path and is recorded as a CrashReportCustomException.
        exception ??= new CrashReportUnspecifiedException(TrimMessage(message));
        var stackTrace = exception.StackTrace;
        var built = string.IsNullOrWhiteSpace(stackTrace);
        // Skipping one frame leaves LogError itself out of the trace.
        if (built)
            stackTrace = ProcessStackTrace(new StackTrace(1, true).ToString());
        reporter.Log(CreateErrorLogContent(message, exception, stackTrace));
        // StackTrace has no setter, so a wrapper carries the built text; the first exception's
        // type survives only in the log line above.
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

    /// <summary>
    /// Drops lines that contain a label, case-sensitively: "at A.Logging.B()" goes, "at A.Play()"
    /// stays.
    /// </summary>
    public static string ProcessStackTrace(string? text) =>
        string.IsNullOrEmpty(text)
            ? ""
            : string.Join('\n', text.Split('\n')
                .Where(line => !ExcludeStackTraceLabels.Any(label => line.Contains(label, StringComparison.Ordinal))));
}
