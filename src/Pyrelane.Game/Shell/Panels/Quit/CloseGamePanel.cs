using Pyrelane.Art.Kit;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Loading;

namespace Pyrelane.Game.Shell.Panels.Quit;

/// <summary>The dialog that asks whether to leave the game.</summary>
public sealed class CloseGamePanelView : PanelView
{
    public CloseGamePanelView()
    {
        var cover = Kit.Dimmer();
        QuitButton = Kit.Button(string.Empty, ButtonLook.Danger);
        QuitButton.Name = "Quit";
        var question = Term(Kit.Paragraph(string.Empty), "QuitQuestion");
        var dialog = Kit.Dialog(string.Empty, question, QuitButton);
        dialog.Name = "QuitDialog";
        Term(dialog.TitleLabel, "QuitTitle");
        if (QuitButton.Label is { } label)
            Term(label, "Quit");
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public KitButton QuitButton { get; }
}

/// <summary>
/// Binds the quit dialog: its button ends the game. It lives in the level scope, and when a level starts it marks
/// loading complete, so the loading screen reads full whenever a city runs.
/// </summary>
public sealed class CloseGamePanelController(
    IScope scope, IPanelOpenStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
    ICloseGameService closeGameService, ILoadingState loadingState)
    : PanelController<CloseGamePanelView>(scope.Resolve<CloseGamePanelView>, panelOpenStrategy, dependenciesProvider), IInitializable
{
    public void Initialize() => loadingState.LoadingProgress.Value = 1;

    protected override void InitializeView() =>
        View.QuitButton.OnButtonClicked.Subscribe(_ => closeGameService.CloseGame()).AddTo(Disposer);
}
