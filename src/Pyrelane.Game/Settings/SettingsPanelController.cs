/*
 * Connects the buttons and toggles of SettingsPanelView to the game's services. InitializeView
 * does all the binding, partly through the Bind methods, which hide an entry and return early when
 * its optional service is null. Subscriptions go into Disposer. The mail button carries two
 * actions, a click and a long hold, and the shared flag _canSendEmail lets one press start at most
 * one of them.
 */
using System.Reactive.Concurrency;
using Pyrelane.Art.Kit;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Analytics.Interaction;
using Pyrelane.Game.CloudSave;
using Pyrelane.Game.CloudSave.Analytics;
using Pyrelane.Game.Persistence.Cheats;
using Pyrelane.Game.Persistence.Loading;
using Pyrelane.Game.Presentation.Audio;
using Pyrelane.Game.Presentation.Feedback;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Device;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Views.Feedback;
using Pyrelane.Game.Shop.Store;
using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Privacy;

namespace Pyrelane.Game.Settings;

/// <summary>
/// Binds the settings panel to what this build offers: music and sound, the language panel, the store page, the
/// support mails (a hold of three seconds sends the savegame), the web pages, data privacy, account deletion, cloud save,
/// restoring purchases where the platform asks for it, and the support id. An entry whose service this build lacks stays
/// hidden.
/// </summary>
public sealed class SettingsPanelController(
    IScope scope, IPanelOpenOnTopStrategy openStrategy, IPanelControllerDependenciesProvider dependencies,
    IBuildInfoProvider build, IUserInfoService user, ISettingsWebLinksConfig links, IFeedbackConfig feedback,
    ISupportMailOpener mail, IRateUsModel rateUs, ILanguageSettingsPanelController language, IScheduler scheduler,
    ITextBannerService banner)
    : PanelController<SettingsPanelView>(scope.Resolve<SettingsPanelView>, openStrategy, dependencies)
{
    public const double K_sendSavegameEmailThresholdSeconds = 3.0;

    /// <summary>
    /// True while the current press may still send a mail. Pressing the button sets it, and
    /// whichever of the two mail methods runs first clears it.
    /// </summary>
    private bool _canSendEmail = true;

    /// <summary>
    /// The optional services are set after construction and stay null where nothing is bound, so
    /// they are read from InitializeView onwards and not in a field initializer.
    /// </summary>
    [Inject(Optional = true)]
    public IAudioService? Audio { get; set; }

    [Inject(Optional = true)]
    public IIapService? Store { get; set; }

    [Inject(Optional = true)]
    public IWebBrowser? Browser { get; set; }

    [Inject(Optional = true)]
    public IDataPrivacySettingsModel? DataPrivacy { get; set; }

    [Inject(Optional = true)]
    public IClipboard? Clipboard { get; set; }

    [Inject(Optional = true)]
    public IOpenCloudSavePanelModifier? CloudSavePanel { get; set; }

    [Inject(Optional = true)]
    public ICloudSaveWarning? CloudSaveWarning { get; set; }

    [Inject(Optional = true)]
    public IUiInteractionPayloadFactory? InteractionPayloads { get; set; }

    [Inject(Optional = true)]
    public IUiInteractionEventBus<UiInteractionPayload>? Interactions { get; set; }

    protected override void InitializeView()
    {
        View.CheatSavegamesButton.Visible = build.IsDebugBuild;
        View.CheatSavegamesButton.OnButtonClicked.Subscribe(_ => OpenPanelService.OpenPanel<CheatSavegamesView>()).AddTo(Disposer);
        View.UserIdText.Text = "ID: " + user.GetCompleteUserInfoFormatted();
        // Restoring purchases is an iOS store rule; elsewhere the store reports what the player owns by itself.
        View.RestorePurchasesButtonGroup.Visible = build.IsIos && Store is not null;
        View.RestorePurchasesButton.OnButtonClicked.Subscribe(_ =>
        {
            Close(true);
            Store?.Restore();
        }).AddTo(Disposer);
        BindAudio();
        BindLinks();
        View.EmailButton.OnButtonClicked.Subscribe(_ => SendEmail()).AddTo(Disposer);
        // Rating runs through rateUs, yet the button's visibility follows the browser service,
        // like that of the web links.
        View.RateUsButton.Visible = Browser is not null;
        View.RateUsButton.OnButtonClicked.Subscribe(_ => rateUs.OpenPlatformStore()).AddTo(Disposer);
        View.LanguageButton.OnButtonClicked.Subscribe(_ => language.DisplayPanel()).AddTo(Disposer);
        // A press of 3.5 seconds fires this at 3.0 and clears the flag, so a click on release
        // sends no second mail. A press of 1 second ends the timer early, and only the click sends
        // one.
        View.OnEmailButtonHeld(TimeSpan.FromSeconds(K_sendSavegameEmailThresholdSeconds), scheduler)
            .Subscribe(_ => SendSavegameEmail()).AddTo(Disposer);
        // Each new press arms the flag again; without this the button would send one mail and then
        // stay silent.
        View.EmailButton.OnPointerDownAsObservable.Subscribe(_ => _canSendEmail = true).AddTo(Disposer);
        BindDataPrivacy();
        BindCloudSave();
        View.CopyPlayerInfoButton.Visible = Clipboard is not null;
        View.CopyPlayerInfoButton.OnButtonClicked.Subscribe(_ => CopyPlayerInfo()).AddTo(Disposer);
    }

    private void BindAudio()
    {
        View.AudioGroup.Visible = Audio is not null;
        if (Audio is not { } audio)
            return;
        // The toggles take over the service's state before any click is bound, because a click
        // inverts what the toggle shows and not what the service holds.
        View.MusicToggle.IsOn = audio.MusicEnabled;
        View.SoundToggle.IsOn = audio.SoundEnabled;
        View.MusicToggle.Snap();
        View.SoundToggle.Snap();
        // The assignments run from right to left: the toggle flips first, then the service gets
        // the same value, so a toggle that was on leaves both at false.
        View.MusicToggle.Button.OnButtonClicked.Subscribe(_ => audio.MusicEnabled = View.MusicToggle.IsOn = !View.MusicToggle.IsOn)
            .AddTo(Disposer);
        View.SoundToggle.Button.OnButtonClicked.Subscribe(_ => audio.SoundEnabled = View.SoundToggle.IsOn = !View.SoundToggle.IsOn)
            .AddTo(Disposer);
    }

    private void BindLinks()
    {
        View.LinksGroup.Visible = Browser is not null;
        if (Browser is not { } browser)
            return;
        // The address is parsed at each click, and one that does not parse as a web address opens
        // nothing while its button stays visible.
        void Link(KitButton button, string address) =>
            button.OnButtonClicked.Subscribe(_ =>
            {
                if (SafeLinkOpener.TryParseWebAddress(address, out var page))
                    browser.Open(page);
            }).AddTo(Disposer);
        Link(View.PrivacyPolicyButton, links.PrivacyPolicy);
        Link(View.ImprintButton, links.Imprint);
        Link(View.TwitterButton, links.Twitter);
        Link(View.InstagramButton, links.Instagram);
        Link(View.FacebookButton, links.Facebook);
    }

    /// <summary>The cloud-save entry, with its warning while a conflict waits; it opens over a closed settings panel.</summary>
    private void BindCloudSave()
    {
        View.CloudSaveButtonGroup.Visible = CloudSavePanel is not null;
        // Hidden up front, so that the badge stays away when there is no warning service to set
        // it.
        View.CloudSaveBadge.Visible = false;
        if (CloudSavePanel is not { } cloudSave)
            return;
        CloudSaveWarning?.IsShown.Subscribe(shown => View.CloudSaveBadge.Visible = shown).AddTo(Disposer);
        View.CloudSaveButton.OnButtonClicked.Subscribe(_ =>
        {
            Close(true);
            cloudSave.Open(CloudSaveTrigger.SettingsPanelManualUpload);
            // Reporting the click is optional and comes after the panel has been opened: without a
            // factory, a payload or an event bus the report is skipped and the player notices
            // nothing.
            if (InteractionPayloads?.CreateInteractionPayload(
                UiInteractionParentElementType.Settings, UiInteractionElementType.OpenCloudSaveButton, null) is { } payload)
                Interactions?.Publish(payload);
        }).AddTo(Disposer);
    }

    private void BindDataPrivacy()
    {
        // Both entries start hidden and remain so without a privacy service. The privacy entry
        // then follows CanModify and can come and go while the panel lives, whereas account
        // deletion is read once, so a later change of that setting does not reach a view already
        // bound.
        View.DataPrivacyRoot.Visible = false;
        View.AccountDeletionRoot.Visible = false;
        if (DataPrivacy is not { } privacy)
            return;
        privacy.CanModify.Subscribe(can => View.DataPrivacyRoot.Visible = can).AddTo(Disposer);
        // This leaves the entry in place and only switches the button between its label and a
        // spinner.
        privacy.CanOpen.Subscribe(can => View.CanOpenDataPrivacy = can).AddTo(Disposer);
        View.DataPrivacyButton.OnButtonClicked.Subscribe(_ => privacy.Open()).AddTo(Disposer);
        View.AccountDeletionRoot.Visible = privacy.IsAccountDeletionEnabled;
        if (privacy.IsAccountDeletionEnabled)
            View.AccountDeletionButton.OnButtonClicked.Subscribe(_ => privacy.OpenAccountDeletionPanel()).AddTo(Disposer);
    }

    private void SendEmail()
    {
        // After a long hold the flag is already false, which keeps the closing click from opening
        // the feedback mail as well.
        if (!_canSendEmail)
            return;
        _canSendEmail = false;
        mail.Open(feedback.FeedbackEmailSubject, feedback.FeedbackEmailBody);
    }

    private void SendSavegameEmail()
    {
        if (!_canSendEmail)
            return;
        // Cleared before the savegame is read, so that even when the read fails the release does
        // not turn into a feedback mail.
        _canSendEmail = false;
        // A failed read sends nothing; the next press may try again.
        if (!scope.TryResolveId<ISavegameFetcher>(LoadingContext.Local, out var fetcher))
            return;
        var fetched = fetcher.Fetch();
        if (!fetched.IsSuccess || fetched.Value?.JsonString is not { } json)
            return;
        // The template receives the support line as argument 0 and the savegame as argument 1. The
        // JSON is encoded as UTF-16 little-endian and then as Base64, so {} becomes ewB9AA==;
        // whoever decodes it has to use the same encoding.
        var body = string.Format(System.Globalization.CultureInfo.InvariantCulture, feedback.FeedbackEmailSavegameBody,
            mail.SupportLine, Convert.ToBase64String(System.Text.Encoding.Unicode.GetBytes(json)));
        mail.Open(feedback.FeedbackEmailSavegameSubject, body);
    }

    private void CopyPlayerInfo()
    {
        // Copies the bare user info, without the "ID: " that the panel puts before it.
        Clipboard?.SetText(user.GetCompleteUserInfoFormatted());
        // The banner gets a function instead of a finished text, so the translation is looked up
        // when the banner service calls it.
        banner.ShowBanner(() => LocalizationService.Translate("CopiedToClipboard"));
    }
}
