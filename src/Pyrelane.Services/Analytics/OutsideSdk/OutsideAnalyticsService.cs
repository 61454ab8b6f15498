using System.Reactive;
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Analytics.CrashReports;

namespace Pyrelane.Services.Analytics.OutsideSdk;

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
