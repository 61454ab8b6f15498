using System.Reactive;
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.Analytics.CrashReports;

namespace Pyrelane.Services.Analytics.OutsideSdk;

/// <summary>What the outside SDK's dependency check found.</summary>
public enum SdkDependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableInvalid = 2,
    UnavailableMissing = 3,
    UnavailablePermission = 4,
    UnavailableUpdating = 5,
    UnavailableUpdaterequired = 6,
    UnavailableOther = 7,
}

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

/// <summary>The privacy state the SDK's collection switch follows.</summary>
public interface IOutsideSdkPrivacy
{
    /// <summary>Signals every change of the privacy state.</summary>
    IObservable<Unit> OnPrivacyStateChanged { get; }

    /// <summary>Whether the player consented to the outside analytics service.</summary>
    bool HasAnalyticsConsent { get; }
}

/// <summary>The player's live-operations account, whose id crash reports carry once it is authenticated.</summary>
public interface IOutsideSdkAccount
{
    IObservable<Unit> OnIdChanged { get; }

    bool IsAuthenticated { get; }

    string AccountId { get; }
}

/// <summary>Starts the outside SDK and keeps its collection switch and crash-report user in line with the player.</summary>
public interface IOutsideAnalyticsService
{
    IReadOnlyReactiveProperty<bool> Initialized { get; }
}

/// <summary>
/// Starts the outside SDK from its constructor: when the dependency check answers "available" on the main thread, it
/// follows consent and account and switches crash logging on. Any other answer leaves everything off for the run.
/// </summary>
public sealed class OutsideAnalyticsService : IOutsideAnalyticsService
{
    private readonly ReactiveProperty<bool> _initialized = new(false);

    public OutsideAnalyticsService(IOutsideAnalyticsSdk sdk, ICrashReportLogProvider crashLog, CrashReportAdapter crashReports,
        IMVPLogger logger, IOutsideSdkPrivacy privacy, IOutsideSdkAccount account, IScheduler mainThread, IDisposer disposer)
    {
        _initialized.AddTo(disposer);
        sdk.CheckAndFixDependencies().Take(1).ObserveOn(mainThread).Subscribe(status =>
        {
            if (status != SdkDependencyStatus.Available)
            {
                logger.Error("Could not resolve all dependencies of the outside analytics SDK: {0}", status);
                return;
            }
            privacy.OnPrivacyStateChanged.StartWith(Unit.Default)
                .Subscribe(_ => sdk.SetAnalyticsCollectionEnabled(privacy.HasAnalyticsConsent)).AddTo(disposer);
            account.OnIdChanged.Where(_ => account.IsAuthenticated)
                .Subscribe(_ => crashReports.SetUserId(account.AccountId)).AddTo(disposer);
            _initialized.Value = true;
            crashLog.SetIsInitialized(true);
        }).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<bool> Initialized => _initialized;
}

/// <summary>Sends named events with text parameters to the outside analytics service.</summary>
public interface IOutsideAnalyticsProvider
{
    void TrackEvent(string name, IReadOnlyDictionary<string, string>? parameters);
}

/// <summary>Drops every event until the SDK has started; nothing is queued.</summary>
public sealed class OutsideAnalyticsProvider(IOutsideAnalyticsService service, IOutsideAnalyticsSdk sdk) : IOutsideAnalyticsProvider
{
    public void TrackEvent(string name, IReadOnlyDictionary<string, string>? parameters)
    {
        if (!service.Initialized.Value)
            return;
        sdk.LogEvent(name, parameters is null ? [] : [.. parameters]);
    }
}

/// <summary>The push-messaging token, empty until the SDK hands one over.</summary>
public interface IMessagingService
{
    IReadOnlyReactiveProperty<IOptional<string>> Token { get; }
}

/// <summary>Registers the messaging callbacks once the SDK has started; a received message needs nothing here.</summary>
public sealed class MessagingService(IOutsideAnalyticsService service, IOutsideAnalyticsSdk sdk, IScheduler mainThread,
    IDisposer disposer) : IMessagingService, IInitializable
{
    private readonly ReactiveProperty<IOptional<string>> _token = new(Optional.Empty<string>());

    public IReadOnlyReactiveProperty<IOptional<string>> Token => _token;

    public void Initialize()
    {
        _token.AddTo(disposer);
        service.Initialized.Where(started => started).Take(1).Subscribe(_ => sdk.RegisterMessagingHandlers(
            token => mainThread.Schedule(() => _token.Value = token is null ? Optional.Empty<string>() : Optional.Of(token)),
            _ => { })).AddTo(disposer);
    }
}
