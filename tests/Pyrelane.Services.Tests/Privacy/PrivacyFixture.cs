using System.Reactive;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Services.LiveOps.Accounts;
using Pyrelane.Services.LiveOps.Transport;
using Pyrelane.Services.Privacy;
using Pyrelane.Services.Privacy.AccountDeletion;
using Pyrelane.Services.Privacy.AgeGate;
using Pyrelane.Services.Privacy.PrivacyAnalytics;
using Pyrelane.StandIns.Privacy;

namespace Pyrelane.Services.Tests.Privacy;

/// <summary>
/// One device for the privacy package: preferences that outlive a start, a frame loop, and the consent stand-in.
/// Each <see cref="Start"/> builds the project scope's privacy objects afresh over the same preferences.
/// </summary>
internal sealed class PrivacyFixture
{
    /// <summary>The shipped configuration with views the test can reach, changed by <paramref name="adjust"/>.</summary>
    public PrivacyFixture(Func<DataPrivacyConfig, DataPrivacyConfig>? adjust = null)
    {
        // The with expression copies the shipped configuration and leaves the shared one
        // unchanged. Both factories store the view they create and return it, because an
        // assignment yields its value; that is how a test gets hold of a view the processor asked
        // for.
        var config = DataPrivacyConfig.Shipped with
        {
            AgeGatePanel = () => LastAgeGate = new AgeGatePromptState(),
            AccountDeletionViewPrefab = () => LastDeletionPanel = new AccountDeletionPanelState(),
        };
        // The adjustment comes last, so it can override the views set above, for example by
        // setting AgeGatePanel to null.
        ConfigInUse = adjust is null ? config : adjust(config);
        Loop = new ManualFrameLoop(Logger);
        Dispatcher = new EngineDispatcher(Loop.Driver);
    }

    public DataPrivacyConfig ConfigInUse { get; }

    public MemoryPreferences Preferences { get; } = new();

    public RecordingLogger Logger { get; } = new();

    public ManualFrameLoop Loop { get; }

    public EngineDispatcher Dispatcher { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public RecordingBrowser Browser { get; } = new();

    public AppState App { get; } = new();

    public FakeAbTesting AbTesting { get; } = new();

    public ConsentServiceStandIn Consent { get; private set; } = null!;

    public DataPrivacyService Service { get; private set; } = null!;

    public CachedDataPrivacyAnalyticsEventBus Bus { get; private set; } = null!;

    public DataPrivacyProcessor Processor { get; private set; } = null!;

    public int Completions { get; private set; }

    /// <summary>A new application start over the same preferences.</summary>
    public PrivacyFixture Start()
    {
        Consent = new ConsentServiceStandIn(Preferences, ConfigInUse, Dispatcher);
        Bus = new CachedDataPrivacyAnalyticsEventBus(Analytics, ConfigInUse);
        Service = new DataPrivacyService(new DataPrivacyStorage(Preferences), Bus, ConfigInUse, Logger);
        Processor = new DataPrivacyProcessor(Service, AbTesting, new NoMetadata(), ConfigInUse, Logger, App, Loop.Clock,
            new SafeLinkOpener(Browser, Logger), Consent, new Terms(), new Terms());
        // Resetting the count lets a test expect 1 after any start instead of a running total.
        Completions = 0;
        return this;
    }

    /// <summary>
    /// The task is not awaited because the flow waits for answers the test has yet to give, so
    /// awaiting it would hang. Progress shows in Completions, the log and the open prompts.
    /// </summary>
    public void RunFlow(bool firstInstall = true) =>
        _ = Processor.InitializePrivacyFlowAsync(firstInstall, () => Completions++);

    /// <summary>
    /// Three frames of 16 ms leave room for several steps that each continue on a later frame.
    /// </summary>
    public void Frames(int count = 3) => Loop.Step(TimeSpan.FromMilliseconds(16), count);

    /// <summary>
    /// Keeps the last view even after it is disposed or a new run starts, so it does not prove that
    /// a prompt is open; AgeGate checks for that and throws otherwise.
    /// </summary>
    public AgeGatePromptState? LastAgeGate { get; private set; }

    public AccountDeletionPanelState? LastDeletionPanel { get; private set; }

    /// <summary>The open age prompt.</summary>
    public AgeGatePromptState AgeGate => Processor.AgeGateController is not null && LastAgeGate is { IsDisposed: false } open
        ? open
        : throw new InvalidOperationException("No age prompt is open");

    /// <summary>
    /// Throws when nothing is open, so a test that expects no dialog reads Consent.Dialog.Value
    /// instead.
    /// </summary>
    public ConsentDialogModel Dialog => Consent.Dialog.Value ?? throw new InvalidOperationException("No consent dialog is open");

    public IEnumerable<string> ServiceIds => Consent.ServiceIds;

    /// <summary>
    /// Both ways of publishing add to one list, so the order of events is kept across them.
    /// </summary>
    internal sealed class RecordingAnalytics : IPrivacyAnalyticsClient
    {
        public List<IPrivacyAnalyticsPayload> Sent { get; } = [];

        public List<string> Milestones => Sent.Select(Describe).ToList();

        public void Publish(IPrivacyAnalyticsPayload payload) => Sent.Add(payload);

        public void PublishImmediate(IPrivacyAnalyticsPayload payload, bool excludeMetadata) => Sent.Add(payload);

        /// <summary>
        /// A milestone payload is named by its milestone, such as AgeGateOpened, and any other
        /// payload by its event name, so one list of strings can check a mixed sequence.
        /// </summary>
        private static string Describe(IPrivacyAnalyticsPayload payload) =>
            payload is DataPrivacyMilestonePayload milestone ? milestone.DataPrivacyMilestone : payload.EventName;
    }

    internal sealed class RecordingBrowser : IWebBrowser
    {
        public List<Uri> Opened { get; } = [];

        public void Open(Uri address) => Opened.Add(address);
    }

    /// <summary>
    /// Describes an Android release device that is online. The fixture keeps one instance for its
    /// whole life, so a connection switched off by a test stays off through later starts.
    /// </summary>
    internal sealed class AppState : IDataPrivacyAppState
    {
        public bool IsDebug => false;

        public bool IsEditor => false;

        public bool IsAndroid => true;

        public bool HasInternetConnection { get; set; } = true;
    }

    internal sealed class FakeAbTesting : IClientAbTestingService
    {
        public void RegisterClientTest(string name, IReadOnlyList<object> variants, object? control)
        {
            // Throws when a variant is null and there is no control to fall back on. An empty list
            // passes, because Any is false for it.
            if (variants.Any(v => v is null) && control is null)
                throw new InvalidOperationException("A test needs its variants or a control");
        }

        public void PublishAbTestingEvent(string name, bool excludeMetadata)
        {
        }

        public bool IsClientVariantNull(string name) => false;
    }

    /// <summary>
    /// Ignores its calls, so tests cannot observe metadata changes through it.
    /// </summary>
    private sealed class NoMetadata : IAnalyticsMetadataModel
    {
        public void SetAllowIncompleteMetadata(bool allow)
        {
        }

        public void AllowGeoClientCall()
        {
        }
    }

    /// <summary>
    /// Gives fixed words for both localization interfaces. The legal and consequences texts must
    /// stay different, since tests tell the two deletion steps apart by them; the two titles are
    /// equal and cannot serve for that.
    /// </summary>
    private sealed class Terms : IAgeGateLocalization, IAccountDeletionLocalization
    {
        public string GetTitleText() => "title";

        public string GetCertifyAboveAgeText() => "above";

        public string GetCertifyTermsAndConditionsText() => "terms";

        public string GetSelectYourAgeText() => "select";

        public string GetConfirmingPrivacyPolicyText() => "policy";

        public string GetConfirmText() => "confirm";

        public string AccountDeletionLegalText => "legal";

        public string AccountDeletionConsequencesText => "consequences";

        public string AccountDeletionLegalTitle => "delete";

        public string AccountDeletionConsequencesTitle => "delete";

        public string AccountDeletionConfirmButtonText => "confirm";

        public string AccountDeletionCancelButtonText => "cancel";

        public string AccountDeletionOpenButtonText => "delete";
    }
}

/// <summary>A backend account whose login the test sets by hand.</summary>
internal sealed class FakeAccount : IAccount
{
    private readonly Subject<Unit> _idChanged = new();

    public string Id { get; private set; } = "";

    /// <summary>
    /// Follows from Id, so an empty id is the logged-out state and no separate flag can disagree
    /// with it.
    /// </summary>
    public bool IsAuthenticated => Id.Length > 0;

    public string? AuthHash => null;

    public IObservable<Unit> OnIdChanged => _idChanged;

    public void ChangeId(string id)
    {
        // The id is set before the signal, so a subscriber that reads IsAuthenticated in its
        // handler sees the new state. The signal is sent for an empty or unchanged id too, which
        // lets a test raise a change without a login.
        Id = id;
        _idChanged.OnNext(Unit.Default);
    }

    public bool IsAuthenticatedWithPlatform(AuthenticationProvider provider) => false;

    /// <summary>
    /// This and the other backend requests throw at the call itself, not through the returned task,
    /// so code that reaches one by surprise does not get a made-up answer.
    /// </summary>
    public Task<AccountDto> AuthenticateWithDevice(string? geoLocation, bool hasConsentPersonalizedContent) =>
        throw new NotSupportedException();

    public Task<AccountDto> AuthenticateWithPlatform(
        string platformAccountId, AuthenticationProvider provider, string? geoLocation, bool hasConsentPersonalizedContent) =>
        throw new NotSupportedException();

    public Task<AccountLinkDto> LinkPlatformAccount(string platformAccountId, AuthenticationProvider provider, bool autoSwitchOnConflict) =>
        throw new NotSupportedException();

    public Task<EmptyDto> SetDataPrivacySetting(bool hasConsentPersonalizedContent) => throw new NotSupportedException();

    public Task<OrbitanePlayerDataPrivacySettingDto> GetDataPrivacySetting() => throw new NotSupportedException();

    /// <summary>
    /// Logs out without raising OnIdChanged, unlike ChangeId with an empty string.
    /// </summary>
    public void ResetId() => Id = "";
}
