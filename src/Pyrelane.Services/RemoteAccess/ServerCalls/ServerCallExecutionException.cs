namespace Pyrelane.Services.RemoteAccess.ServerCalls;

/// <summary>An error with its message, log lines and stack trace on consecutive lines.</summary>
public sealed class ServerCallExecutionException(string error, string message, string stackTrace, IEnumerable<string> errorLogs)
    : Exception(CreateMessage(error, message, stackTrace, errorLogs))
{
    public static string CreateMessage(string error, string message, string stackTrace, IEnumerable<string> errorLogs) =>
        string.Join(Environment.NewLine, error, message, FormatErrorLogs(errorLogs), stackTrace);

    public static string FormatErrorLogs(IEnumerable<string> logs) => string.Join(Environment.NewLine, logs);
}
