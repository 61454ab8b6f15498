using System.Reactive.Concurrency;
using System.Reactive.Linq;
using System.Security.Cryptography;
using Pyrelane.Services.Analytics.CrashReports;
using Pyrelane.Services.Analytics.OutsideSdk;

namespace Pyrelane.StandIns.Analytics;

/// <summary>
/// The outside analytics, crash and messaging SDK, answered in the process: the dependency check answers on a later
/// tick, events are kept only while collection is on, and one token comes after the handlers are registered. It has
/// no logger at all, since the game's logger feeds its crash reporter.
/// </summary>
public sealed class OutsideAnalyticsSdkStandIn(IScheduler scheduler) : IOutsideAnalyticsSdk
{
    /// <summary>The answer of the dependency check.</summary>
    public SdkDependencyStatus DependencyStatus { get; set; } = SdkDependencyStatus.Available;

    public bool CollectionEnabled { get; private set; } = true;

    /// <summary>The events collected, each with its parameters.</summary>
    public BoundedLog<(string Name, IReadOnlyList<KeyValuePair<string, string>> Parameters)> Events { get; } = new();

    /// <summary>How many events the collection switch held back.</summary>
    public int SuppressedEvents { get; private set; }

    public CrashReporterStandIn CrashReports { get; } = new();

    public ICrashReporter CrashReporter => CrashReports;

    public string? IssuedToken { get; private set; }

    public IObservable<SdkDependencyStatus> CheckAndFixDependencies() =>
        Observable.Defer(() => Observable.Return(DependencyStatus)).SubscribeOn(scheduler);

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        if (!CollectionEnabled)
        {
            SuppressedEvents++;
            return;
        }
        Events.Add((name, parameters));
    }

    public void RegisterMessagingHandlers(Action<string?> onTokenReceived, Action<object?> onMessageReceived)
    {
        if (IssuedToken is not null)
            return;
        IssuedToken = "stand-in-token-" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));
        var token = IssuedToken;
        scheduler.Schedule(() => onTokenReceived(token));
    }
}
