using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Persistence.Loading;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Persistence.Errors;

/// <summary>
/// The panel that says the savegame could not be loaded. It sits above the loading screen and has no way to close:
/// at start it is the end of the road, and the player's progress stays untouched on disk.
/// </summary>
public sealed class SavegameLoadingErrorPanelView : PanelView
{
    public const string TitleTerm = "SavegameErrorTitle";
    public const string KeptTerm = "SavegameErrorFilesKept";

    public SavegameLoadingErrorPanelView()
    {
        Layer = UiLayer.PanelsAboveTutorial;
        var cover = Kit.Dimmer();
        VersionTooHighText = Term(Kit.Paragraph(string.Empty), SavegameLoadingErrorPanelText.VersionTooHighTerm);
        LoadFailedText = Term(Kit.Paragraph(string.Empty), SavegameLoadingErrorPanelText.MigrationErrorTerm);
        VersionTooHighText.Name = "VersionTooHigh";
        LoadFailedText.Name = "LoadFailed";
        var kept = Term(Kit.Caption(string.Empty), KeptTerm);
        var dialog = Kit.Dialog(string.Empty, VersionTooHighText, LoadFailedText, kept);
        dialog.Name = "SavegameErrorDialog";
        Term(dialog.TitleLabel, TitleTerm);
        // Nothing may close it, so it shows no cross.
        dialog.CloseButton.Visible = false;
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, null, null);
        ErrorText = LoadErrorReason.Unknown;
    }

    public Label VersionTooHighText { get; }

    public Label LoadFailedText { get; }

    /// <summary>Shows the text for <paramref name="value"/>, in the current language and after every change of it.</summary>
    public LoadErrorReason ErrorText
    {
        set
        {
            var tooHigh = SavegameLoadingErrorPanelText.TermFor(value) == SavegameLoadingErrorPanelText.VersionTooHighTerm;
            VersionTooHighText.Visible = tooHigh;
            LoadFailedText.Visible = !tooHigh;
        }
    }
}

/// <summary>
/// Opens the savegame-error panel for every load the loading service cannot answer, choosing its text for each
/// error anew. Its close action does nothing. It lives in the game root and listens before the first load.
/// </summary>
public sealed class SavegameLoadingErrorPanelController(
    IScope scope, IPanelOpenStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
    ISavegameLoadingErrorPanelTrigger trigger)
    : PanelController<SavegameLoadingErrorPanelView>(scope.Resolve<SavegameLoadingErrorPanelView>, panelOpenStrategy, dependenciesProvider),
        IInitializable
{
    /// <summary>The error the panel was opened for last.</summary>
    public ILoadError? LastError { get; private set; }

    public void Initialize() => trigger.OnError.Subscribe(error =>
    {
        LastError = error;
        View.ErrorText = error.Reason;
        Open();
    }).AddTo(Disposer);

    protected override void InitializeView()
    {
    }

    protected override void HandleCloseButton()
    {
    }
}
