namespace Pyrelane.Services.Analytics.CrashReports;

/// <summary>An error logged without an exception.</summary>
public sealed class CrashReportUnspecifiedException(string message) : Exception(message);
