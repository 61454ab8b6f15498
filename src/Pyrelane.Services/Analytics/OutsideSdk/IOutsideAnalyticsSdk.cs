using Pyrelane.Services.Analytics.CrashReports;

namespace Pyrelane.Services.Analytics.OutsideSdk;

/// <summary>
/// The outside analytics, crash-reporting and messaging SDK, by role. Its implementations must never write through
/// the game's logger: the logger feeds the crash reporter, so that would loop.
/// </summary>
public interface IOutsideAnalyticsSdk
{
    /// <summary>Checks and fixes the SDK's dependencies; answers once, later, on a thread of the SDK.</summary>
    IObservable<SdkDependencyStatus> CheckAndFixDependencies();

    void SetAnalyticsCollectionEnabled(bool enabled);

    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters);

    ICrashReporter CrashReporter { get; }

    /// <summary>Registers the callbacks of push messaging; a token may come at any time after.</summary>
    void RegisterMessagingHandlers(Action<string?> onTokenReceived, Action<object?> onMessageReceived);
}
