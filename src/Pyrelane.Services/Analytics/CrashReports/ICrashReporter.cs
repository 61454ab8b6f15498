namespace Pyrelane.Services.Analytics.CrashReports;

/// <summary>The crash reporter of the outside analytics SDK, by role. It must never log through the game's logger.</summary>
public interface ICrashReporter
{
    void Log(string line);

    void RecordException(Exception exception);

    void SetUserId(string userId);

    void SetCustomKey(string key, string value);
}
