using System.Reactive;
using System.Reactive.Concurrency;
using System.Text;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Services.Analytics.CrashReports;
using Pyrelane.Services.Analytics.OutsideSdk;
using Pyrelane.StandIns.Analytics;

namespace Pyrelane.Services.Tests.Analytics;

public sealed class OutsideSdkTests
{
    /// <summary>
    /// Consent is given from the start; a test withdraws it by setting the property and then
    /// signalling Changes.
    /// </summary>
    private sealed class Privacy : IOutsideSdkPrivacy
    {
        public Subject<Unit> Changes { get; } = new();
        public IObservable<Unit> OnPrivacyStateChanged => Changes;
        public bool HasAnalyticsConsent { get; set; } = true;
    }

    private sealed class Account : IOutsideSdkAccount
    {
        public Subject<Unit> Changes { get; } = new();
        public IObservable<Unit> OnIdChanged => Changes;
        public bool IsAuthenticated { get; set; }
        public string AccountId { get; set; } = "";
    }

    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Property initializers run before this body, so the scheduler, logger, privacy, account
        /// and disposer already exist when they are passed on. The status has to be set on the SDK
        /// before the service is built over it.
        /// </summary>
        public Rig(SdkDependencyStatus status = SdkDependencyStatus.Available)
        {
            Sdk = new OutsideAnalyticsSdkStandIn(Scheduler) { DependencyStatus = status };
            CrashLog = new CrashReportLogger(new CrashReportAdapter(Sdk.CrashReporter));
            Service = new OutsideAnalyticsService(Sdk, CrashLog, new CrashReportAdapter(Sdk.CrashReporter), Logger, Privacy, Account,
                Scheduler, Disposer);
            Provider = new OutsideAnalyticsProvider(Service, Sdk);
            Messaging = new MessagingService(Service, Sdk, Scheduler, Disposer);
            // Called before any test moves the clock, so messaging is already waiting when the SDK
            // becomes ready.
            Messaging.Initialize();
        }

        public HistoricalScheduler Scheduler { get; } = new();
        public OutsideAnalyticsSdkStandIn Sdk { get; }
        public CrashReportLogger CrashLog { get; }
        public RecordingLogger Logger { get; } = new();
        public Privacy Privacy { get; } = new();
        public Account Account { get; } = new();
        public Disposer Disposer { get; } = new(new RecordingLogger(), DisposerType.Project);
        public OutsideAnalyticsService Service { get; }
        public OutsideAnalyticsProvider Provider { get; }
        public MessagingService Messaging { get; }

        /// <summary>
        /// The service and messaging were both given this disposer, so disposing the rig ends them
        /// together.
        /// </summary>
        public void Dispose() => Disposer.Dispose();
    }

    [Fact]
    public void Events_before_the_asynchronous_start_are_dropped_and_withdrawn_consent_really_stops_collection()
    {
        using var rig = new Rig();
        // Sent before the clock has moved. The single event found at the end shows that it is
        // dropped and not queued for the start.
        rig.Provider.TrackEvent("early", null);
        rig.CrashLog.Error("early", null);
        Assert.False(rig.Service.Initialized.Value);

        // Work that is due at once still waits for the clock on this scheduler; one tick is enough
        // to run the start.
        rig.Scheduler.AdvanceBy(TimeSpan.FromTicks(1));
        Assert.True(rig.Service.Initialized.Value);
        rig.Provider.TrackEvent("af_ad_watched", new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" });
        // The property comes first: the signal only tells the service to read it again.
        rig.Privacy.HasAnalyticsConsent = false;
        rig.Privacy.Changes.OnNext(Unit.Default);
        rig.Provider.TrackEvent("after withdrawal", null);
        rig.CrashLog.Error("later", null);

        var (name, parameters) = Assert.Single(rig.Sdk.Events.Items);
        Assert.Equal("af_ad_watched", name);
        Assert.Equal(["a", "b"], parameters.Select(p => p.Key));
        // Two events are missing but only one is suppressed. The early one never got as far as the
        // SDK, while the one after the withdrawal reached it and was refused there, which shows
        // that collection itself was switched off.
        Assert.Equal(1, rig.Sdk.SuppressedEvents);
        // The crash line written after the withdrawal still arrives, so analytics consent does not
        // govern crash reports. The early line is absent because it came before the start.
        Assert.StartsWith("later\n", Assert.Single(rig.Sdk.CrashReports.Lines.Items), StringComparison.Ordinal);
        Assert.Empty(rig.Logger.Lines);
    }

    [Fact]
    public void An_unavailable_sdk_logs_its_status_and_leaves_everything_off()
    {
        using var rig = new Rig(SdkDependencyStatus.UnavailableMissing);
        // A whole second, far more than the one tick a successful start needs, so the service is
        // off because of the status and not for lack of time.
        rig.Scheduler.AdvanceBy(TimeSpan.FromSeconds(1));
        rig.Provider.TrackEvent("dropped", null);
        rig.CrashLog.Error("dropped", null);

        Assert.False(rig.Service.Initialized.Value);
        Assert.Empty(rig.Sdk.Events.Items);
        Assert.Empty(rig.Sdk.CrashReports.Lines.Items);
        Assert.Null(rig.Sdk.IssuedToken);
        Assert.Contains(rig.Logger.Texts, line => line.Contains("UnavailableMissing", StringComparison.Ordinal));
    }

    [Fact]
    public void The_crash_user_is_the_account_once_authenticated_and_the_token_arrives_once_after_registration()
    {
        using var rig = new Rig();
        rig.Scheduler.AdvanceBy(TimeSpan.FromTicks(1));
        // An account id alone is not enough: until the account is authenticated the crash user
        // stays null, even after the change signal.
        rig.Account.AccountId = "before-login";
        rig.Account.Changes.OnNext(Unit.Default);
        Assert.Null(rig.Sdk.CrashReports.UserId);
        rig.Account.IsAuthenticated = true;
        rig.Account.AccountId = "account-5";
        rig.Account.Changes.OnNext(Unit.Default);
        Assert.Equal("account-5", rig.Sdk.CrashReports.UserId);

        rig.Scheduler.AdvanceBy(TimeSpan.FromTicks(1));
        // The fallback keeps a missing token from passing: IssuedToken would be null while the
        // optional would yield "none", and the two differ.
        Assert.Equal(rig.Sdk.IssuedToken, rig.Messaging.Token.Value.ValueOr(() => "none"));
        // A handler registered after the token was delivered receives nothing, even a second
        // later, so whoever needs the token must read the value messaging keeps.
        List<string?> second = [];
        rig.Sdk.RegisterMessagingHandlers(second.Add, _ => { });
        rig.Scheduler.AdvanceBy(TimeSpan.FromSeconds(1));
        Assert.Empty(second);
    }

    [Fact]
    public void The_device_hash_never_changes_between_versions()
    {
        var hash = new DeviceFactsStandIn().Hash128Hex(Encoding.UTF8.GetBytes("device-1"));
        Assert.Equal(32, hash.Length);
        // Pinned as a literal so that a change of algorithm, byte order or text encoding fails
        // here; ids derived from the hash would otherwise change silently. 128 bits at four bits a
        // digit make the 32 characters.
        Assert.Equal("ba9d7e48a1f89e1c1f5cae05f8c43096", hash);
    }

    [Fact]
    public void The_attribution_stand_in_keeps_its_install_id_and_sends_conversion_data_after_the_start()
    {
        var preferences = new MemoryPreferences();
        var scheduler = new HistoricalScheduler();
        var first = new AttributionStandIn(preferences, scheduler) { ConversionStatus = "Non-organic", MediaSource = "stand-in" };
        List<IReadOnlyDictionary<string, object?>> received = [];
        using var subscription = first.ConversionData.Subscribe(received.Add);
        // Logged before Start and therefore lost; the single event asserted further down proves it
        // is not replayed.
        first.LogEvent("ignored before start", new Dictionary<string, string>());
        first.Start();
        // Start only schedules the conversion data. A subscriber sees nothing until the clock
        // moves, so it may still subscribe right after the start.
        Assert.Empty(received);
        scheduler.AdvanceBy(TimeSpan.FromTicks(1));

        var data = Assert.Single(received);
        Assert.Equal(("Non-organic", "stand-in"), (data["af_status"], data["media_source"]));
        first.LogEvent("af_ad_watched", new Dictionary<string, string> { ["af_revenue"] = "0.01" });
        Assert.Equal("af_ad_watched", Assert.Single(first.Events.Items).Name);
        Assert.Equal(first.GetAttributionId(), new AttributionStandIn(preferences).GetAttributionId());
        Assert.NotEqual(first.GetAttributionId(), new AttributionStandIn(new MemoryPreferences()).GetAttributionId());
    }
}
