using System.Globalization;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Persistence.Loading;
using Pyrelane.Game.Presentation.Feedback;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Persistence.Errors;

/// <summary>
/// Opens the savegame-error panel for every load the loading service cannot answer, choosing its text for each
/// error anew, and writes to support about the error it opened for last. The mail carries the failing data, far too
/// long for a mail link, so it is saved as a file and the panel says where. Its close action does nothing. It lives
/// in the game root and listens before the first load. When neither savegame file loads it names their folder and,
/// unless the files are only too new, offers a fresh start: both files are kept aside and the game closes, so the
/// next start begins anew and loses neither file.
/// </summary>
public sealed class SavegameLoadingErrorPanelController(
    IScope scope, IPanelOpenStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
    ISavegameLoadingErrorPanelTrigger trigger, IFeedbackConfig feedback, ISupportMailOpener mail,
    ISavegameLoaderService loader, IApplicationQuitter quitter)
    : PanelController<SavegameLoadingErrorPanelView>(scope.Resolve<SavegameLoadingErrorPanelView>, panelOpenStrategy, dependenciesProvider),
        IInitializable
{
    public const string MailSavedTerm = "MailSavedMessage";

    private SavedMail? _saved;

    /// <summary>The error the panel was opened for last.</summary>
    public ILoadError? LastError { get; private set; }

    public void Initialize() => trigger.OnError.Subscribe(error =>
    {
        LastError = error;
        View.ErrorText = error.Reason;
        var folder = (error as LoadError)?.Folder;
        View.Folder.Visible = folder is not null;
        View.FolderPath.Text = folder is null ? string.Empty : Presentation.Feedback.MailSavedPanelController.BreakablePath(folder);
        View.StartAfresh.Visible = folder is not null && error.Reason != LoadErrorReason.SavegameVersionTooHigh;
        View.CauseTerm = (error as SceneFailureError)?.CauseTerm;
        Open();
    }).AddTo(Disposer);

    protected override void InitializeView()
    {
        View.WriteUsButton.OnButtonClicked.Subscribe(_ => WriteUs()).AddTo(Disposer);
        View.StartAfreshButton.OnButtonClicked.Subscribe(_ => StartAfresh()).AddTo(Disposer);
        LocalizationService.CurrentLanguageCode.Subscribe(_ => ShowSaved()).AddTo(Disposer);
    }

    private void WriteUs()
    {
        if (LastError is not { } error)
            return;
        var body = SavegameLoadingErrorPanelText.MailBody(feedback.SavegameErrorEmailBody, mail.SupportLine, error);
        // The opener reports a saved mail inside the call; only this panel's own mail is shown here.
        using (mail.OnMailSaved.Subscribe(saved => _saved = saved))
            mail.Open(feedback.SavegameErrorEmailSubject, body);
        ShowSaved();
    }

    private void StartAfresh()
    {
        if (!View.StartAfresh.Visible)
            return;
        View.StartAfresh.Visible = false;
        loader.SetAsideBoth();
        quitter.Quit();
    }

    private void ShowSaved()
    {
        View.MailSaved.Visible = _saved is not null;
        if (_saved is not { } saved)
            return;
        var pattern = LocalizationService.Translate(MailSavedTerm);
        View.MailSavedText.Text = string.Format(CultureInfo.InvariantCulture, pattern, saved.To);
        View.MailSavedPath.Text = Presentation.Feedback.MailSavedPanelController.BreakablePath(saved.Path);
    }

    protected override void HandleCloseButton()
    {
    }
}
