using Pyrelane.Engine.Interface;
using Pyrelane.Game.Privacy;
using Pyrelane.Services.Privacy.AccountDeletion;

namespace Pyrelane.Playtest.Gallery.ShellPages;

/// <summary>The account-deletion panel at its first step, the legal information, in one language.</summary>
public abstract class AccountDeletionScreen(string languageCode) : GalleryScreen
{
    public override void Show(InterfaceRoot root)
    {
        var view = new AccountDeletionView();
        IAccountDeletionLocalization texts = new DataPrivacyAccountDeletionLocalization(new GalleryTerms(languageCode));
        view.TitleText = texts.AccountDeletionLegalTitle;
        view.DescriptionText = texts.AccountDeletionLegalText;
        view.ConfirmButtonText = texts.AccountDeletionConfirmButtonText;
        view.CancelButtonText = texts.AccountDeletionCancelButtonText;
        root.Layer(UiLayer.PanelsAboveTutorial).Add(view);
    }
}

public sealed class AccountDeletionEnglishScreen() : AccountDeletionScreen("en");

public sealed class AccountDeletionGermanScreen() : AccountDeletionScreen("de");

/// <summary>The pre-prompt panel before the tracking prompt, in English.</summary>
public sealed class PersonalizedAdsPanelScreen() : PanelScreen<Game.Ads.Tracking.PersonalizedAdsPanelView>("en");

/// <summary>The pre-prompt panel before the tracking prompt, in German.</summary>
public sealed class PersonalizedAdsPanelGermanScreen() : PanelScreen<Game.Ads.Tracking.PersonalizedAdsPanelView>("de");
