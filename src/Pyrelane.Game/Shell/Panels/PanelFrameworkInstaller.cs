using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Shell.Panels;

/// <summary>
/// The panel framework of the game root: the stack, the request service, the controllers' bundle (made again in
/// every child scope with that scope's owner) and the three open strategies, the first of them the default.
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
    }
}
