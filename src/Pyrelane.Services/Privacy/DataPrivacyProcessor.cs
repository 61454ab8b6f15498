/*
 * Decides at startup what to ask the player, turns the answer into stored consent, and later
 * answers questions about regulation and consent. InitializePrivacyFlowAsync creates a FlowRun
 * that is handed through the steps and callbacks; the ready, error and dialog paths meet in
 * OnConsentFlowCompleted, which stores the result through IDataPrivacyService and then calls
 * Finish. Exceptions reach FailFlow through the catch blocks of the async methods, or through
 * Guard inside consent-service callbacks. Consent is not kept here: it is read back from the
 * privacy service, while the regulation comes from the consent service when that is usable.
 */
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Privacy.AccountDeletion;
using Pyrelane.Services.Privacy.AgeGate;
using Pyrelane.Services.Privacy.Consent;
using Pyrelane.Services.Privacy.PrivacyAnalytics;

namespace Pyrelane.Services.Privacy;

/// <summary>Runs the first scene's privacy flow and opens the consent dialog and the account deletion later on.</summary>
public interface IDataPrivacyProcessor : IDataPrivacyState
{
    bool IsEditor { get; }

    bool IsDebug { get; }

    bool IsInitialized { get; }

    bool IsCMPPanelShown { get; }

    /// <summary>
    /// Starts with whether the consent service was already initialized and turns true when
    /// Initialize reports ready. An initialization error leaves it as it was.
    /// </summary>
    IReadOnlyReactiveProperty<bool> IsCMPStatusAvailable { get; }

    /// <summary>
    /// Runs the flow. <paramref name="onComplete"/> is called once when the whole flow, the player's answer included,
    /// is done, also when the flow fails; callers wait for it, not for the task.
    /// </summary>
    Task InitializePrivacyFlowAsync(bool isFirstTimeInstall, Action? onComplete);

    /// <summary>
    /// Opens the dialog without the age prompt or the consent-service initialization. The callback
    /// runs after the answer has been processed.
    /// </summary>
    void ShowConsentPanel(Action? onComplete);

    void SetDataEventsReady();

    /// <summary>
    /// With logError set, only a missing consent service and a double ID are logged; running in the
    /// editor or being offline gives false silently.
    /// </summary>
    bool CanEnterConsentFlow(bool logError);

    bool IsAccountDeletionEnabled();

    void OpenAccountDeletionPanel(AccountDeletionPopUpState state);

    void Log(string message);

    void Warn(string message);

    void Error(string message);
}

/// <summary>
/// The one privacy processor of the application. Its flow: the age prompt when configured and due, the consent
/// dialog when the consent service can be reached, then the answer (or the defaults) is stored. A failure anywhere in
/// the flow is logged and the flow finishes as after a consent-service error, so the game always moves on.
/// </summary>
public sealed class DataPrivacyProcessor : IDataPrivacyProcessor, IDisposable
{
    public const int TCFPurposeId_KSPersonalizedDataConsent = 4;
    /// <summary>
    /// Used by GetRegulation when nothing is stored. ProcessConsentResponse and the variant switch
    /// name GDPR themselves, so changing this constant does not change them.
    /// </summary>
    public const DataPrivacyRegulation DEFAULT_PRIVACY_REGULATION = DataPrivacyRegulation.GDPR;
    public const string AGE_GATE_AB_TESTING_NAME = "AgeGate";
    private const string Prefix = "[DATA PRIVACY] ";

    private readonly IDataPrivacyService _service;
    private readonly IClientAbTestingService _abTesting;
    private readonly IAnalyticsMetadataModel _metadata;
    private readonly IDataPrivacyConfig _config;
    private readonly IMVPLogger _logger;
    private readonly IDataPrivacyAppState _appState;
    private readonly IAgeGateLocalization? _ageGateLocalization;
    private readonly IAccountDeletionLocalization? _accountDeletionLocalization;
    private readonly IConsentService? _consent;
    private readonly IWallClock _clock;
    private readonly SafeLinkOpener _links;
    private readonly ReactiveProperty<bool> _isCmpStatusAvailable;
    /// <summary>
    /// Set at the start of InitializePrivacyFlowAsync, because CanEnterAgeGateFlow reads it when
    /// the prompt is limited to first installs.
    /// </summary>
    private bool _isFirstTimeInstall;

    public DataPrivacyProcessor(
        IDataPrivacyService service,
        IClientAbTestingService abTesting,
        IAnalyticsMetadataModel metadata,
        IDataPrivacyConfig config,
        IMVPLogger logger,
        IDataPrivacyAppState appState,
        IWallClock clock,
        SafeLinkOpener links,
        [Inject(Optional = true)] IConsentService? consent = null,
        [Inject(Optional = true)] IAgeGateLocalization? ageGateLocalization = null,
        [Inject(Optional = true)] IAccountDeletionLocalization? accountDeletionLocalization = null)
    {
        _service = service;
        _abTesting = abTesting;
        _metadata = metadata;
        _config = config;
        _logger = logger;
        _appState = appState;
        _clock = clock;
        _links = links;
        _consent = consent;
        _ageGateLocalization = ageGateLocalization;
        _accountDeletionLocalization = accountDeletionLocalization;
        // Must come after _consent is assigned: IsInitialized reads that field and would give
        // false while it is still null.
        _isCmpStatusAvailable = new ReactiveProperty<bool>(IsInitialized);
    }

    public bool IsEditor => _appState.IsEditor;

    public bool IsDebug => _appState.IsDebug;

    public bool IsInitialized => _consent is { IsInitialized: true };

    /// <summary>
    /// Turns true when the dialog's response arrives, not when the dialog opens, and nothing here
    /// sets it back.
    /// </summary>
    public bool IsCMPPanelShown { get; private set; }

    public IReadOnlyReactiveProperty<bool> IsCMPStatusAvailable => _isCmpStatusAvailable;

    /// <summary>The age prompt's controller while the prompt is open.</summary>
    public DataPrivacyAgeGatePromptController? AgeGateController { get; private set; }

    /// <summary>The latest account-deletion panel's controller.</summary>
    public AccountDeletionController? AccountDeletionController { get; private set; }

    private bool DefaultConsentState => _service.DefaultConsentStatus;

    public async Task InitializePrivacyFlowAsync(bool isFirstTimeInstall, Action? onComplete)
    {
        _isFirstTimeInstall = isFirstTimeInstall;
        // Shared by all paths of this flow, so whichever ends first calls onComplete and a later
        // one cannot call it again.
        var run = new FlowRun(onComplete);
        try
        {
            // Stays on while the flow runs; Finish turns it off again.
            _metadata.SetAllowIncompleteMetadata(true);
            if (CanEnterAgeGateFlow())
                await HandleAgeGateFlow();
            if (CanEnterConsentFlow(true))
            {
                _consent!.KeepAlive();
                // This await ends when the service reports ready or an error, not when the player
                // answers. With ShouldCollectConsent set, the dialog is still open at that point,
                // which is why callers must rely on onComplete.
                await InitConsentService(
                    status => Guard(run, () =>
                    {
                        if (status.ShouldCollectConsent)
                            ShowConsentPanel(run);
                        else
                            _ = OnConsentFlowCompleted(null, run);
                    }),
                    error => Guard(run, () =>
                    {
                        Error("Initialization Error: " + error);
                        _ = OnConsentFlowCompleted(null, run);
                    }));
            }
            else
            {
                await OnConsentFlowCompleted(null, run);
            }
        }
        catch (Exception e)
        {
            // Catches what is thrown by the age prompt, the A/B test or the start of Initialize.
            // Exceptions inside the two callbacks above go through Guard instead, since they are
            // raised on the consent service's call and not here.
            await FailFlow(run, e);
        }
    }

    public void ShowConsentPanel(Action? onComplete) => ShowConsentPanel(new FlowRun(onComplete));

    public void SetDataEventsReady() => _service.FlushEventsCache();

    public bool CanEnterConsentFlow(bool logError)
    {
        // Neither the editor nor the offline case is logged below, as both are ordinary states
        // rather than setup mistakes.
        var error = ConsentFlowError();
        if (logError && error is CMPError.CMPNotAvailable)
            Error("Cannot access CMP: consent service instance is NULL");
        else if (logError && error is CMPError.CMPInvalidConfig)
            Error("Cannot access CMP: SettingsID and RulesetID are both set. You can only set one.");
        return error == CMPError.None;
    }

    /// <summary>
    /// An empty URL passes, since only null is refused. The localization is not part of this check;
    /// OpenAccountDeletionPanel tests it separately.
    /// </summary>
    public bool IsAccountDeletionEnabled() =>
        _config is { IsAccountDeletionEnabled: true, AccountDeletionViewPrefab: not null, AccountDeletionURL: not null };

    public void OpenAccountDeletionPanel(AccountDeletionPopUpState state)
    {
        if (_accountDeletionLocalization is null)
        {
            _logger.Error("Trying to open AccountDeletionPanel with missing localization!");
            return;
        }
        if (_config.AccountDeletionViewPrefab is not { } template)
        {
            _logger.Error("Trying to open AccountDeletionPanel with missing prefab!");
            return;
        }
        // The template is a factory, so each call builds a new view and a new controller.
        AccountDeletionController = new AccountDeletionController(
            template(), state, _accountDeletionLocalization, _service, _links, _config.AccountDeletionURL);
    }

    public void Log(string message)
    {
    }

    public void Warn(string message)
    {
    }

    public void Error(string message) => _logger.Error(Prefix + message);

    /// <summary>
    /// Asks the consent service while it is initialized and reachable, otherwise falls back to the
    /// stored regulation and then to the default. The answer can therefore change when the
    /// connection drops: a live CCPA variant gives CCPA, but offline with nothing stored the result
    /// is GDPR.
    /// </summary>
    public DataPrivacyRegulation GetRegulation()
    {
        if (IsInitialized && CanEnterConsentFlow(false))
        {
            // Missing CMP data and any variant other than TCF or CCPA count as GDPR.
            return _consent!.GetCmpData()?.ActiveVariant switch
            {
                ConsentVariant.TCF => DataPrivacyRegulation.TCF,
                ConsentVariant.CCPA => DataPrivacyRegulation.CCPA,
                _ => DataPrivacyRegulation.GDPR,
            };
        }
        return _service.HasConsentStatusStored ? _service.Regulation : DEFAULT_PRIVACY_REGULATION;
    }

    public bool RegulationIs(DataPrivacyRegulation regulation) => GetRegulation() == regulation;

    /// <summary>
    /// Goes through the service, so the remote sharing switch and the default for unlisted services
    /// apply here too.
    /// </summary>
    public bool GetHasConsent(string serviceId) => _service.GetConsentStatus(serviceId);

    /// <summary>
    /// Compares with the live regulation from GetRegulation, whereas the method of the same name in
    /// DataPrivacyService compares with the stored one. The two can differ before an answer is
    /// stored.
    /// </summary>
    public bool GetHasConsentOrRegulation(string serviceId, DataPrivacyRegulation regulation) =>
        GetHasConsent(serviceId) || GetRegulation() == regulation;

    /// <summary>
    /// GDPR gives false, and so does the fallback used when no regulation is known.
    /// </summary>
    public bool GetCanModifySettings() => GetRegulation() is DataPrivacyRegulation.CCPA or DataPrivacyRegulation.TCF;

    /// <summary>The consent list for one status over the configured services; essential services always consent.</summary>
    public IReadOnlyList<ServiceConsentStatusDto> CreateDefaultConsents(bool status, IReadOnlyList<ServiceConsent>? consents)
    {
        var entries = new Dictionary<string, ServiceConsentStatusDto>();
        var order = new List<string>();
        // A repeated id replaces the value but keeps its first position in the order list.
        void Set(string id, bool value)
        {
            if (!entries.ContainsKey(id))
                order.Add(id);
            entries[id] = ServiceConsentStatusFactory.CreateDefaultServiceConsentStatus(id, value);
        }
        foreach (var id in DataPrivacyConfig.ServiceIds(_config))
        {
            if (!string.IsNullOrEmpty(id))
                Set(id, status);
        }
        // Runs after the configured services so that essential ones override the status. With a
        // and b configured, status false, and a and c essential in the response, the result is a
        // true, b false, c true. A non-essential service that is only in the response is left out.
        foreach (var consent in consents ?? [])
        {
            if (consent.IsEssential)
                Set(consent.TemplateId, true);
        }
        return order.Select(id => entries[id]).ToList();
    }

    public void Dispose()
    {
        AgeGateController?.Dispose();
        AccountDeletionController?.Dispose();
        _isCmpStatusAvailable.Dispose();
    }

    /// <summary>
    /// The first matching obstacle wins, so an offline device without a consent service reports
    /// NoInternet and nothing is logged. The null check must stay before the ID check, which reads
    /// _consent.
    /// </summary>
    private CMPError ConsentFlowError()
    {
        if (_appState.IsEditor)
            return CMPError.CMPNotAvailabelInEditor;
        if (!_appState.HasInternetConnection)
            return CMPError.NoInternet;
        if (_consent is null)
            return CMPError.CMPNotAvailable;
        // One blank ID is enough to pass, and both blank pass as well; only two filled IDs are a
        // conflict.
        if (string.IsNullOrWhiteSpace(_consent.SettingsId) || string.IsNullOrWhiteSpace(_consent.RulesetId))
            return CMPError.None;
        return CMPError.CMPInvalidConfig;
    }

    /// <summary>
    /// Tells whether to show the age prompt, and enters the player into the A/B test on the way. It
    /// should run once per flow, because it registers the test and publishes an event.
    /// </summary>
    private bool CanEnterAgeGateFlow()
    {
        if (_config.IsAgeGateEnabled && _ageGateLocalization is null)
        {
            Error("Age gate is enabled but there is no age gate loca defined in the processor!");
            return false;
        }
        // Due means enabled, no age stored yet and, when limited to first installs, a first
        // install. An existing player without a stored age is asked only when that limit is off.
        var due = _config.IsAgeGateEnabled && !_service.HasPlayerAgeStored
            && (!_config.ShowAgeGateOnlyAtFirstInstall || _isFirstTimeInstall);
        // Outside the test period no test is registered; a due prompt is shown only if the
        // configuration allows it then.
        if (_config.IsAbTesting && !_config.IsAbTestingTime(_clock.Now))
            return due && _config.IsAllowingAgeGateOutsideAbTestingTimes;
        // Checked before the registration below, so players who would not see the prompt anyway
        // stay out of the test.
        if (!due)
            return false;
        if (!_config.IsAbTesting)
            return true;
        // The A/B service refuses a test whose only variant is missing; that error ends the flow like any other.
        _abTesting.RegisterClientTest(AGE_GATE_AB_TESTING_NAME, [_config.AgeGatePanel!], null);
        _abTesting.PublishAbTestingEvent(AGE_GATE_AB_TESTING_NAME, !_config.CacheAnalyticsEventsOnly);
        // A null variant means this player's group gets no panel, so the prompt is skipped.
        return !_abTesting.IsClientVariantNull(AGE_GATE_AB_TESTING_NAME);
    }

    /// <summary>
    /// Shows the prompt and waits for the player. CanEnterAgeGateFlow must have returned true
    /// first, since it rules out a missing localization while the prompt is enabled.
    /// </summary>
    private async Task HandleAgeGateFlow()
    {
        if (_config.AgeGatePanel is not { } template)
        {
            Error("Age Gate Enabled without a panel assigned!");
            return;
        }
        AgeGateController = new DataPrivacyAgeGatePromptController(template(), _service, _ageGateLocalization!, useBanners: false);
        try
        {
            _service.PublishAgeGateOpenedEvent();
            // If this wait throws, no age is stored and no closed event is sent; the controller is
            // still disposed below, and the exception travels on to InitializePrivacyFlowAsync.
            await AgeGateController.WaitForAgeConsent();
            _service.SetPlayerAge(AgeGateController.GetCurrentAge());
            _service.PublishAgeGateClosedEvent();
        }
        finally
        {
            AgeGateController.Dispose();
            AgeGateController = null;
        }
    }

    /// <summary>
    /// Turns the service's two callbacks into one task: true for ready, false for an error.
    /// TrySetResult lets a second callback pass without throwing.
    /// </summary>
    private Task<bool> InitConsentService(Action<ConsentReadyStatus> onReady, Action<string> onError)
    {
        var consent = _consent!;
        // Has to be set before Initialize, which is called with the ruleset of the current
        // platform. A missing ID becomes an empty string, which ConsentFlowError treats as not
        // set.
        consent.RulesetId = (_appState.IsAndroid ? _config.AndroidRulesetID : _config.IOSRulesetID) ?? "";
        var done = new TaskCompletionSource<bool>();
        consent.Initialize(
            status =>
            {
                // Set before onReady so that observers know the status is available before the
                // dialog opens.
                _isCmpStatusAvailable.Value = true;
                onReady(status);
                done.TrySetResult(true);
            },
            error =>
            {
                // Reported through the error handler; the flow's task finishes as a refusal, not as a fault.
                done.TrySetResult(false);
                onError(error);
            });
        return done.Task;
    }

    private void ShowConsentPanel(FlowRun run)
    {
        if (_consent is null)
        {
            Error("Cannot show the consent dialog: consent service instance is NULL");
            return;
        }
        _service.PublishDataPrivacyPromptOpenedEvent();
        _consent.AndroidFullScreen = false;
        // Guard is needed because the response arrives on the consent service's call, after this
        // method has returned and outside any try block of the flow.
        _consent.ShowFirstLayer(response => Guard(run, () =>
        {
            IsCMPPanelShown = true;
            _ = OnConsentFlowCompleted(response, run);
        }));
    }

    /// <summary>
    /// The common end of the flow; a null response means that no dialog was answered. Callbacks
    /// discard this task, so failures are caught here and passed to FailFlow instead of being lost.
    /// </summary>
    private async Task OnConsentFlowCompleted(ConsentResponse? response, FlowRun run)
    {
        try
        {
            await ProcessConsentResponse(response);
            // The closed event pairs with the opened one from ShowConsentPanel, so it is left out
            // when no dialog was shown.
            if (response is not null)
                _service.PublishDataPrivacyPromptClosedEvent();
            Finish(run);
        }
        catch (Exception e)
        {
            await FailFlow(run, e);
        }
    }

    /// <summary>
    /// The metadata calls come before Complete, so the game started by the callback already runs
    /// with incomplete metadata disallowed.
    /// </summary>
    private void Finish(FlowRun run)
    {
        _metadata.AllowGeoClientCall();
        _metadata.SetAllowIncompleteMetadata(false);
        run.Complete();
    }

    /// <summary>Logs the failure and finishes the way a consent-service error does: defaults where nothing is stored.</summary>
    private async Task FailFlow(FlowRun run, Exception e)
    {
        _logger.Error(e, Prefix + "The privacy flow failed: " + e.Message);
        // Already done means the completion callback itself threw, or a late callback failed.
        // Logging is enough then; finishing again would repeat the metadata calls.
        if (run.IsDone)
            return;
        AgeGateController?.Dispose();
        AgeGateController = null;
        try
        {
            // Null stores the defaults only when no answer exists, so an earlier choice survives
            // the failure. If storing fails too, the error is logged and the run still finishes.
            await ProcessConsentResponse(null);
        }
        catch (Exception again)
        {
            _logger.Error(again, Prefix + "Storing the default consent failed: " + again.Message);
        }
        Finish(run);
    }

    /// <summary>
    /// Covers only what the action throws synchronously. Async work started inside it has to handle
    /// its own exceptions, as OnConsentFlowCompleted does.
    /// </summary>
    private void Guard(FlowRun run, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            _ = FailFlow(run, e);
        }
    }

    private async Task ProcessConsentResponse(ConsentResponse? response)
    {
        if (response is null)
        {
            if (!_service.HasConsentStatusStored)
            {
                _service.SetConsentStatus(DataPrivacyRegulation.GDPR, CreateDefaultConsents(DefaultConsentState, null),
                    DefaultConsentState);
            }
            return;
        }
        // Read once, before the switch, so each kind of answer is stored under the regulation in
        // force when it arrived.
        var regulation = GetRegulation();
        ProcessedResponse processed;
        switch (response.Interaction)
        {
            case ConsentInteraction.AcceptAll:
                processed = new(regulation, CreateDefaultConsents(true, response.Consents), true);
                break;
            // Essential services are still stored as consented, while the personalized-content
            // flag becomes false.
            case ConsentInteraction.DenyAll:
                processed = new(regulation, CreateDefaultConsents(false, response.Consents), false);
                break;
            case ConsentInteraction.NoInteraction:
                // Dismissing the dialog again must not overwrite an answer the player gave earlier.
                if (_service.HasConsentStatusStored)
                    return;
                processed = new(regulation, CreateDefaultConsents(DefaultConsentState, response.Consents), DefaultConsentState);
                break;
            // Takes the player's choices as they are, without adding configured services. One
            // missing from the response is not listed, so the service answers for it with the
            // default consent.
            case ConsentInteraction.Granular:
                var consents = response.Consents.Select(ServiceConsentStatusFactory.Convert).ToList();
                processed = new(regulation, consents, await GetHasConsentKSPersonalizedContent());
                break;
            default:
                // Ends in FailFlow through OnConsentFlowCompleted, so an unknown value leads to
                // the defaults rather than a blocked game.
                throw new ArgumentOutOfRangeException(nameof(response), response.Interaction, "Unknown consent interaction");
        }
        _service.SetConsentStatus(processed.Regulation, processed.Consents, processed.HasConsentKSPersonalizedContent);
    }

    /// <summary>
    /// Wraps the GetTcfData callback in a task, so a granular answer is stored only after that
    /// callback has run. When the data, its purposes or the wanted purpose is missing, the default
    /// consent is used.
    /// </summary>
    private Task<bool> GetHasConsentKSPersonalizedContent()
    {
        var answer = new TaskCompletionSource<bool>();
        _consent!.GetTcfData(data =>
        {
            var purpose = data?.Purposes?.FirstOrDefault(p => p.Id == TCFPurposeId_KSPersonalizedDataConsent);
            answer.TrySetResult(purpose?.Consent ?? DefaultConsentState);
        });
        return answer.Task;
    }

    /// <summary>One run of the flow or of the reopened dialog; its completion callback is called at most once.</summary>
    private sealed class FlowRun(Action? onComplete)
    {
        public bool IsDone { get; private set; }

        public void Complete()
        {
            if (IsDone)
                return;
            // Set before the callback so that an exception from it, or a nested call, cannot run
            // it a second time.
            IsDone = true;
            onComplete?.Invoke();
        }
    }
}
