using Pyrelane.Services.Analytics.CrashReports;

namespace Pyrelane.StandIns.Analytics;

/// <summary>
/// The crash reporter of the outside SDK: keeps log lines, non-fatal records, the user id and custom keys where a
/// test can read them. It writes nothing through the game's logger, which feeds it.
/// </summary>
public sealed class CrashReporterStandIn : ICrashReporter
{
    public BoundedLog<string> Lines { get; } = new();

    public BoundedLog<Exception> NonFatals { get; } = new();

    public string? UserId { get; private set; }

    public Dictionary<string, string> CustomKeys { get; } = [];

    /// <summary>When set, every call fails, as an SDK that is not available does.</summary>
    public bool Fail { get; set; }

    public void Log(string line)
    {
        ThrowIfFailing();
        Lines.Add(line);
    }

    public void RecordException(Exception exception)
    {
        ThrowIfFailing();
        NonFatals.Add(exception);
    }

    public void SetUserId(string userId)
    {
        ThrowIfFailing();
        UserId = userId;
    }

    public void SetCustomKey(string key, string value)
    {
        ThrowIfFailing();
        CustomKeys[key] = value;
    }

    private void ThrowIfFailing()
    {
        if (Fail)
            throw new InvalidOperationException("The crash reporter stand-in was told to fail");
    }
}
