using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Shell.Panels;

/// <summary>
/// The panel framework of the game root: the stack, the request service, the controllers' bundle (made again in
/// every child scope with that scope's owner), the three open strategies, the first of them the default, and when a
/// panel may open by itself.
/// </summary>
public sealed class PanelFrameworkInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<PanelManagementService>().AsInterfaces();
        scope.Bind<OpenPanelService>().AsInterfaces();
        scope.Bind<PanelControllerDependenciesProvider>().AsInterfaces().CopyIntoChildren();
        scope.Bind<IPanelOpenStrategy, PanelReplaceTopMostPanelStrategy>();
        scope.Bind<IPanelOpenOnTopStrategy, PanelOpenOnTopStrategy>();
        scope.Bind<IPanelOpenAndCloseAllOthersStrategy, PanelOpenAndCloseAllOthersStrategy>();
        scope.Bind<Popups.PopupCalm>().AsInterfaces();
    }
}
