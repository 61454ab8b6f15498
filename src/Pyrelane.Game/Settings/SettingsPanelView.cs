using System.Reactive;
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Settings;

/// <summary>
/// The player's control room: music and sound, the language, rating, the support mail, the legal and social pages,
/// data privacy and the support id. It lies above the tutorials' layer, so that it stays usable while one blocks.
/// </summary>
public sealed class SettingsPanelView : PanelView
{
    public SettingsPanelView()
    {
        Layer = UiLayer.PanelsAboveTutorial;
        var cover = Kit.Dimmer();
        MusicToggle = Kit.Toggle(true);
        SoundToggle = Kit.Toggle(true);
        AudioGroup = Kit.Card(
            Term(Kit.Paragraph(string.Empty), "Music"), MusicToggle, Kit.Spacer(),
            Term(Kit.Paragraph(string.Empty), "Sound"), SoundToggle);
        AudioGroup.Name = "Audio";
        LanguageButton = Button("Language", ButtonLook.Secondary).Grow();
        RateUsButton = Button("RateUs", ButtonLook.Accent, IconName.Star).Grow();
        EmailButton = Button("SettingsFeedbackMail", ButtonLook.Secondary).Grow();
        PrivacyPolicyButton = Button("PrivacyPolicyButton", ButtonLook.Plain).Grow();
        ImprintButton = Button("Imprint", ButtonLook.Plain).Grow();
        FacebookButton = Button("Facebook", ButtonLook.Plain).Grow();
        TwitterButton = Button("Twitter", ButtonLook.Plain).Grow();
        InstagramButton = Button("Instagram", ButtonLook.Plain).Grow();
        LinksGroup = Kit.Column(Kit.Row(PrivacyPolicyButton, ImprintButton), Kit.Row(FacebookButton, TwitterButton, InstagramButton));
        LinksGroup.Name = "Links";
        RestorePurchasesButton = Button("RestorePurchases", ButtonLook.Secondary).Grow();
        RestorePurchasesButtonGroup = Kit.Row(RestorePurchasesButton);
        CloudSaveButton = Button("CloudSaveButton", ButtonLook.Secondary, IconName.Cloud).Grow();
        CloudSaveBadge = Kit.Icon(IconName.Warning, Sizes.SmallIcon);
        CloudSaveBadge.Name = "CloudSaveBadge";
        CloudSaveButton.Content.Add(CloudSaveBadge);
        CloudSaveButtonGroup = Kit.Row(CloudSaveButton);
        DataPrivacyButton = Button("DataPrivacy", ButtonLook.Secondary, IconName.Info).Grow();
        DataPrivacyButtonText = DataPrivacyButton.Label!;
        DataPrivacySpinnerRoot = Kit.Ring(0.25f, ButtonLook.Secondary);
        DataPrivacyRoot = Kit.Row(DataPrivacyButton, DataPrivacySpinnerRoot);
        AccountDeletionButton = Button("AccountDeletion", ButtonLook.Danger, IconName.Person).Grow();
        AccountDeletionRoot = Kit.Row(AccountDeletionButton);
        UserIdText = Kit.Caption(string.Empty);
        CopyPlayerInfoButton = Button("Copy", ButtonLook.Plain);
        // A developer tool, so its word is not translated.
        CheatSavegamesButton = Kit.Button("Savegames (debug)", ButtonLook.Plain).Grow();
        var dialog = Kit.Dialog(string.Empty,
            AudioGroup,
            Kit.Row(LanguageButton, RateUsButton),
            Kit.Row(EmailButton),
            CloudSaveButtonGroup,
            LinksGroup,
            RestorePurchasesButtonGroup,
            DataPrivacyRoot,
            AccountDeletionRoot,
            Kit.CardColumn(UserIdText, CopyPlayerInfoButton),
            Kit.Row(CheatSavegamesButton));
        dialog.Name = "SettingsDialog";
        Term(dialog.TitleLabel, "Settings");
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public Toggle MusicToggle { get; }

    public Toggle SoundToggle { get; }

    public Element AudioGroup { get; }

    public KitButton LanguageButton { get; }

    public KitButton RateUsButton { get; }

    /// <summary>Opens the cloud-save panel; shown where the game keeps a cloud copy.</summary>
    public Element CloudSaveButtonGroup { get; }

    public KitButton CloudSaveButton { get; }

    /// <summary>The warning on the cloud-save button while a conflict waits for the player.</summary>
    public Icon CloudSaveBadge { get; }

    /// <summary>A click sends the feedback mail; holding it sends the savegame to support.</summary>
    public KitButton EmailButton { get; }

    public Element LinksGroup { get; }

    public KitButton PrivacyPolicyButton { get; }

    public KitButton ImprintButton { get; }

    public KitButton FacebookButton { get; }

    public KitButton TwitterButton { get; }

    public KitButton InstagramButton { get; }

    public Element RestorePurchasesButtonGroup { get; }

    public KitButton RestorePurchasesButton { get; }

    public Element DataPrivacyRoot { get; }

    public KitButton DataPrivacyButton { get; }

    public Label DataPrivacyButtonText { get; }

    public Element DataPrivacySpinnerRoot { get; }

    public Element AccountDeletionRoot { get; }

    public KitButton AccountDeletionButton { get; }

    public Label UserIdText { get; }

    public KitButton CopyPlayerInfoButton { get; }

    /// <summary>Opens the debug savegame panel; debug builds only.</summary>
    public KitButton CheatSavegamesButton { get; }

    /// <summary>The privacy entry can open now; while it cannot, a spinner stands in for its label.</summary>
    public bool CanOpenDataPrivacy
    {
        set
        {
            DataPrivacyButton.Interactable = value;
            DataPrivacyButtonText.Visible = value;
            DataPrivacySpinnerRoot.Visible = !value;
        }
    }

    /// <summary>Fires once for each press of the mail button held for <paramref name="dueTime"/>; an early release, never.</summary>
    public IObservable<Unit> OnEmailButtonHeld(TimeSpan dueTime, IScheduler scheduler) =>
        EmailButton.OnPointerDownAsObservable
            .Select(_ => Observable.Timer(dueTime, scheduler).Select(_ => Unit.Default).TakeUntil(EmailButton.OnPointerUpAsObservable))
            .Switch();

    private KitButton Button(string term, ButtonLook look, IconName? icon = null)
    {
        var button = Kit.Button(string.Empty, look, icon);
        button.Name = term;
        if (button.Label is { } label)
            Term(label, term);
        return button;
    }
}
