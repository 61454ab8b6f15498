namespace Pyrelane.Services.Analytics.CrashReports;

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
