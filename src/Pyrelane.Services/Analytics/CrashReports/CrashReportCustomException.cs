namespace Pyrelane.Services.Analytics.CrashReports;

/// <summary>An error whose stack trace was built where it was logged.</summary>
public sealed class CrashReportCustomException(string message, string stackTrace) : Exception(message)
{
    public override string StackTrace { get; } = stackTrace;
}
