/*
 * Drives the partner offer within one scope. Initialize waits for the first connected signal,
 * OnConnected checks tracking permission, and InitializeInternal awaits the unlock check, after
 * which a completed tutorial brings up the bubble and starts the watch for the popup signal. The
 * bubble opens the explainer and the signal opens the widget, both through OpenPanel.
 * Subscriptions belong to the scope's disposer, the bubble's lifecycle or the panel's, so a panel
 * can close while the bubble stays clickable.
 */
using System.Globalization;
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.Analytics.Envelope;
using Pyrelane.Services.Analytics.Envelope.Device;
using Pyrelane.Services.Privacy;

namespace Pyrelane.Services.VarnwickPerks;

/// <summary>
/// The partner's account-link offer for one level scope: once the device is online and tracking is allowed it asks
/// the unlock condition (for at most ten seconds), then shows the HUD bubble once the introduction is done and the
/// widget once a session when the start-up popups reach it. Both panels' link opens the partner's page with the
/// player's ids; after that the offer is over for good.
/// </summary>
public sealed class VarnwickPerksModel : IInitializable
{
    /// <summary>
    /// The partner's word, in its link settings, for "the attribution id goes first": the value is theirs and arrives
    /// in the remote configuration, so it stays as they write it.
    /// </summary>
    public const string VARNWICK_PERKS_ATTRIBUTION_USERID_TYPE = "AppsFlyer";

    /// <summary>How long the unlock check may take before the offer stays hidden for this scope.</summary>
    public static readonly TimeSpan UnlockTimeout = TimeSpan.FromSeconds(10);

    private const string Prefix = "[VarnwickPerks]";

    private readonly VarnwickPerksUnlockCondition _unlockCondition;
    private readonly IVarnwickPerksPersistence _persistence;
    private readonly VarnwickPerksRemoteConfig _remoteConfig;
    private readonly VarnwickPerksDataEvents _dataEvents;
    private readonly IVarnwickPerksClientServicesProvider _services;
    private readonly IVarnwickPerksClientUiProvider _ui;
    private readonly IVarnwickPerksClientEventsProvider _events;
    private readonly IDisposer _disposer;
    private readonly ICustomLifecycle _panelLifecycle;
    private readonly ICustomLifecycle _bubbleLifecycle;
    private readonly INetworkConnectionProvider _connectivity;
    private readonly IVarnwickPerksTrackingAuthorization _tracking;
    private readonly IClientMetadata? _clientMetadata;
    private readonly IDeviceMetadata? _deviceMetadata;
    private readonly IAttributionMetadata? _attribution;
    private readonly IApplicationInfo _application;
    private readonly IWebBrowser _browser;
    private readonly VarnwickPerksPanelAnimationHelper _animations;
    private readonly IScheduler _unscaled;
    private readonly IMVPLogger _logger;
    /// <summary>
    /// Cancelled with the scope. The unlock check runs on a token linked to it, and its state later
    /// tells a scope that ended from a check that took too long.
    /// </summary>
    private readonly CancellationTokenSource _levelEnded = new();
    private IVarnwickPerksHudBubbleView? _bubble;
    private IVarnwickPerksPopupView? _popup;

    public VarnwickPerksModel(
        VarnwickPerksUnlockCondition unlockCondition,
        IVarnwickPerksPersistence persistence,
        VarnwickPerksRemoteConfig remoteConfig,
        VarnwickPerksDataEvents dataEvents,
        IVarnwickPerksClientServicesProvider services,
        IVarnwickPerksClientUiProvider ui,
        IVarnwickPerksClientEventsProvider events,
        IDisposer disposer,
        INetworkConnectionProvider connectivity,
        IVarnwickPerksTrackingAuthorization tracking,
        IApplicationInfo application,
        IWebBrowser browser,
        VarnwickPerksPanelAnimationHelper animations,
        IScheduler unscaledScheduler,
        IMVPLogger logger,
        IClientMetadata? clientMetadata = null,
        IDeviceMetadata? deviceMetadata = null,
        IAttributionMetadata? attribution = null)
    {
        _unlockCondition = unlockCondition;
        _persistence = persistence;
        _remoteConfig = remoteConfig;
        _dataEvents = dataEvents;
        _services = services;
        _ui = ui;
        _events = events;
        _disposer = disposer;
        _connectivity = connectivity;
        _tracking = tracking;
        _application = application;
        _browser = browser;
        _animations = animations;
        _unscaled = unscaledScheduler;
        _logger = logger;
        _clientMetadata = clientMetadata;
        _deviceMetadata = deviceMetadata;
        _attribution = attribution;
        _panelLifecycle = CustomLifecycle.Create(disposer);
        _bubbleLifecycle = CustomLifecycle.Create(disposer);
        // The order matters: cancelling first ends a pending unlock check through its linked
        // token, whereas Cancel on a disposed source would throw.
        disposer.OnDisposal(() =>
        {
            _levelEnded.Cancel();
            _levelEnded.Dispose();
        });
    }

    public void Initialize()
    {
        if (_application.IsEditor)
        {
            _logger.Warning(Prefix + " Feature is disabled in the Editor. Aborting Initialization.");
            return;
        }

        // Where stands before Take(1) so that an offline value does not use up the single start;
        // later drops and reconnects do not run the start again.
        _connectivity.IsConnected.Where(static connected => connected).Take(1).Subscribe(_ => OnConnected()).AddTo(_disposer);
    }

    private void OnConnected()
    {
        // Read once, at the first connection, so a permission granted later does not start the
        // offer in this scope.
        if (!_tracking.IsAuthorized)
        {
            _logger.Warning(Prefix + " App Tracking is not authorized. Aborting Initialization.");
            return;
        }

        // The task can be dropped because RunInitializeInternal catches what the start throws and
        // logs it.
        _ = RunInitializeInternal();
    }

    private async Task RunInitializeInternal()
    {
        try
        {
            await InitializeInternal();
        }
        catch (Exception e)
        {
            _logger.Error(e, Prefix + " Initialization failed: {0}", e.Message);
        }
    }

    private async Task InitializeInternal()
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(_levelEnded.Token);
        // Either the scope's end or this timer cancels the linked token. Leaving the method
        // disposes the timer before the source, in reverse order of declaration.
        using var timer = _unscaled.Schedule(UnlockTimeout, timeout.Cancel);
        bool unlocked;
        try
        {
            unlocked = await _unlockCondition.IsUnlocked(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            // Both causes of cancellation arrive here. With the scope still alive it was the
            // timer, which gets a warning; an ended scope is an ordinary exit and stays silent.
            if (!_levelEnded.IsCancellationRequested)
                _logger.Warning(Prefix + " Unlock condition check timed out after 10 seconds");
            return;
        }

        if (!unlocked)
        {
            _logger.Debug(Prefix + " Feature is not unlocked");
            return;
        }

        if (!_events.IsTutorialCompleted.Value)
            _logger.Debug(Prefix + " Tutorial not completed yet, delaying Varnwick Perks bubble spawn");
        // Covers a tutorial already done as well as one still to come; the check above only logs.
        // Take(1) keeps it to one bubble and one popup subscription.
        _events.IsTutorialCompleted.Where(static done => done).Take(1).Subscribe(_ =>
        {
            CreateBubbleView();
            ObservePopupAvailability();
        }).AddTo(_disposer);
    }

    private void CreateBubbleView()
    {
        _bubbleLifecycle.Reset();
        var bubble = _ui.CreateBubble();
        _bubble = bubble;
        _services.CurrentLanguageCode.Subscribe(_ => VarnwickPerksPanelLocalizationHelper.Localize(bubble, _services.GetTranslation))
            .AddTo(_bubbleLifecycle);
        bubble.BubbleButton.OnButtonClicked.Subscribe(_ =>
        {
            ShowExplainerPanel();
            _dataEvents.SendBubbleClicked();
        }).AddTo(_bubbleLifecycle);
        _dataEvents.SendBubbleShown();
    }

    private void ObservePopupAvailability()
    {
        if (!_events.CanShowPopupAtStart.Value)
            _logger.Debug(Prefix + " Popup flag is false, waiting for availability signal");
        // The flag is raised once a level scope, when the start-up popups first reach the offer; the session then decides.
        _events.CanShowPopupAtStart.Where(static can => can).Subscribe(_ =>
        {
            // Read at the signal, not when subscribing: the player may have linked through the
            // bubble's explainer in the meantime.
            if (_persistence.IsLinked)
                return;
            var session = _services.SessionsCount;
            // With 3 saved and session 4 running, 3 < 4 shows the widget and saves 4; another
            // signal in session 4 compares 4 < 4 and is only logged.
            if (_persistence.LastPopupShownSession < session)
            {
                ShowWidgetPanel();
                _dataEvents.SendWidgetShown();
                // Saved last, so an exception while showing the panel leaves the session unmarked.
                _persistence.LastPopupShownSession = session;
            }
            else
            {
                _logger.Debug(string.Format(CultureInfo.InvariantCulture,
                    Prefix + " Widget panel suppressed: current session {0} <= last shown session {1}", session, _persistence.LastPopupShownSession));
            }
        }).AddTo(_disposer);
    }

    private void ShowWidgetPanel()
    {
        // Must come before the subscriptions below, because OpenPanel resets the lifecycle they
        // are added to and would drop them.
        var popup = OpenPanel();
        var widget = popup.WidgeView;
        // The settings can open over the widget, so its texts follow a change of language while it stands.
        _services.CurrentLanguageCode.Subscribe(_ =>
        {
            VarnwickPerksPanelLocalizationHelper.Localize(widget, _services.GetTranslation);
            // The date is rebuilt along with the texts because its pattern comes from the
            // translation and its month name from the current culture.
            UpdateEndDate(widget);
        }).AddTo(_panelLifecycle);
        widget.CloseButton.OnButtonClicked.Subscribe(_ => ClosePanel()).AddTo(_panelLifecycle);
        widget.LinkButton.OnButtonClicked.Subscribe(_ =>
        {
            _dataEvents.SendLinkAttemptFromWidget();
            OnLinkButtonClicked();
        }).AddTo(_panelLifecycle);
        _animations.ShowWidgetPanel(popup, _panelLifecycle);
    }

    private void ShowExplainerPanel()
    {
        var popup = OpenPanel();
        var explainer = popup.ExplainerView;
        explainer.CloseButton.OnButtonClicked.Subscribe(_ => ClosePanel()).AddTo(_panelLifecycle);
        explainer.LinkButton.OnButtonClicked.Subscribe(_ =>
        {
            _dataEvents.SendLinkAttemptFromExplainerPanel();
            OnLinkButtonClicked();
        }).AddTo(_panelLifecycle);
        _services.CurrentLanguageCode.Subscribe(_ => VarnwickPerksPanelLocalizationHelper.Localize(explainer, _services.GetTranslation))
            .AddTo(_panelLifecycle);
        _animations.ShowExplainerPanel(popup, _panelLifecycle);
    }

    // Resetting the panel's lifecycle drops the listeners of all four buttons, so each opening binds them afresh.
    private IVarnwickPerksPopupView OpenPanel()
    {
        _panelLifecycle.Reset();
        var popup = _ui.OpenPopup();
        _popup = popup;
        _animations.ResetPanel(popup);
        return popup;
    }

    /// <summary>
    /// Leaves the widget with a formatted date or an empty text. An end date of June 30 puts the
    /// culture's short month name into {0} and 30 into {1} of the translated pattern.
    /// </summary>
    private void UpdateEndDate(IVarnwickPerksWidgetView widget)
    {
        var config = _remoteConfig.CurrentConfig.Value;
        if (config is not null && config.TryGetEndDate(out var endDate))
        {
            // The default config writes DateTime.MaxValue as text, which loses the fractions of a
            // second, so the parsed value no longer equals MaxValue; testing the year still
            // recognises it as open-ended.
            if (endDate.Year < 9999)
            {
                var culture = _services.CurrentCulture;
                widget.EndDateText.Text = string.Format(culture,
                    _services.GetTranslation(VarnwickPerksPanelLocalizationHelper.VARNWICK_PERKS_WIDGET_END_DATE, string.Empty),
                    endDate.ToString("MMM", culture), endDate.Day);
                return;
            }

            _logger.Warning(string.Format(CultureInfo.InvariantCulture,
                Prefix + " Using fallback config date: {0}. End date will not be shown", endDate));
        }
        else
        {
            _logger.Error(string.Format(CultureInfo.InvariantCulture, Prefix + " Failed to get end date: {0}", DateTime.MinValue));
        }

        widget.EndDateText.Text = string.Empty;
    }

    /// <summary>
    /// Serves the link buttons of both panels. Being offline or lacking an id leaves the panel
    /// open, while a bad address or a failed browser call closes it through FailToOpen.
    /// </summary>
    private void OnLinkButtonClicked()
    {
        if (!_connectivity.IsConnected.Value)
        {
            _ui.ShowNoInternetToast();
            return;
        }

        var attributionId = _attribution?.Id;
        var advertisingId = _clientMetadata?.MobileAdvertiserId;
        var deviceId = _deviceMetadata?.DeviceId;
        var config = _remoteConfig.CurrentConfig.Value;
        // Every platform other than IPhone takes the Android template. Without a config the
        // template is null, which TryCreate treats as empty text and rejects as no https address.
        var template = _application.Platform == RuntimePlatform.IPhone ? config?.UrlIos : config?.UrlAndroid;
        var formatted = VarnwickPerksLink.TryCreate(template, config?.UserIdType, attributionId, advertisingId, deviceId, out var address, out var problem);
        // TryCreate turns a null id into an empty string and can still succeed, so this separate
        // test keeps a link with gaps from being opened. It precedes the address check, so missing
        // ids are reported first.
        if (string.IsNullOrEmpty(advertisingId) || string.IsNullOrEmpty(deviceId) || string.IsNullOrEmpty(attributionId))
        {
            _logger.Error(string.Format(CultureInfo.InvariantCulture,
                Prefix + " Missing required IDs isAdvertisingIdMissing: {0} | isNativeDeviceIdMissing: {1} | isAppsFlyerIdMissing: {2}",
                Flag(string.IsNullOrEmpty(advertisingId)), Flag(string.IsNullOrEmpty(deviceId)), Flag(string.IsNullOrEmpty(attributionId))));
            return;
        }

        if (!formatted)
        {
            FailToOpen(problem);
            return;
        }

        _logger.Info(Prefix + " Generated Pennyglade URL: " + VarnwickPerksLink.WithoutQuery(address!));
        try
        {
            _browser.Open(address!);
        }
        catch (Exception e)
        {
            FailToOpen(e.Message);
            return;
        }

        // Reached only when Open returned without throwing, so a failed attempt does not end the
        // offer.
        _persistence.IsLinked = true;
        CloseBubble();
        ClosePanel();
    }

    /// <summary>
    /// Closes the panel only: the bubble stays and IsLinked is untouched, so the player can try
    /// again from the HUD.
    /// </summary>
    private void FailToOpen(string message)
    {
        _logger.Error(Prefix + " Failed to open URL: " + message);
        ClosePanel();
    }

    private static string Flag(bool value) => value ? "True" : "False";

    private void CloseBubble()
    {
        // Listeners go before the view does, so a change of language cannot write to a destroyed
        // bubble.
        _bubbleLifecycle.Reset();
        if (_bubble is null)
            return;
        _ui.DestroyBubble(_bubble);
        _bubble = null;
    }

    /// <summary>
    /// With no panel open only the lifecycle is reset. Otherwise the view is reset before it is
    /// handed back, then forgotten, so a second call does not close it twice.
    /// </summary>
    private void ClosePanel()
    {
        _panelLifecycle.Reset();
        if (_popup is null)
            return;
        _animations.ResetPanel(_popup);
        _ui.ClosePopup(_popup);
        _popup = null;
    }
}
