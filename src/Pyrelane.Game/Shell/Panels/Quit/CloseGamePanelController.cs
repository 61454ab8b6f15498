using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Loading;

namespace Pyrelane.Game.Shell.Panels.Quit;

/// <summary>
/// Binds the quit dialog, opened over whatever is open: its button ends the game. It lives in the level scope, and when a level starts it marks
/// loading complete, so the loading screen reads full whenever a city runs.
/// </summary>
public sealed class CloseGamePanelController(
    IScope scope, IPanelOpenOnTopStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
    ICloseGameService closeGameService, ILoadingState loadingState)
    : PanelController<CloseGamePanelView>(scope.Resolve<CloseGamePanelView>, panelOpenStrategy, dependenciesProvider), IInitializable
{
    public void Initialize() => loadingState.LoadingProgress.Value = 1;

    protected override void InitializeView() =>
        View.QuitButton.OnButtonClicked.Subscribe(_ => closeGameService.CloseGame()).AddTo(Disposer);
}
