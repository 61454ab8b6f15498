using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Panels.Back;
using Pyrelane.Game.Shell.Panels.Quit;
using Pyrelane.Game.Shell.Popups;
using Pyrelane.Game.Shell.Transitions;
using Pyrelane.Game.Shell.Views;
using Pyrelane.Game.Shell.Views.Feedback;
using Pyrelane.Game.Shell.Views.Progress;
using Pyrelane.Game.Shell.Views.Scrolling;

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

/// <summary>
/// The shell's views with the services that show them, in the game root: the back key, the banner and the screen
/// cover. The views are made once and outlive cities; the scope must offer the interface root, the tween runner, the
/// texts, a random source, the application timing and the platform's back key.
/// </summary>
public sealed class ShellViewsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<BackButtonService>().AsInterfaces();
        scope.Bind<TextBannerService>().AsInterfaces();
        scope.Bind<ScreenTransitionService>().AsInterfacesAndSelf();
        scope.Install(new ShellViewCatalogueInstaller());
    }
}

/// <summary>The shell's part of the game scope: the floating texts, the banner's controller and the scroll factories.</summary>
public sealed class ShellGameInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<FloatingTextSpawner>().AsInterfaces();
        scope.Bind<UiFloatingTextSpawner>().AsInterfaces();
        scope.Bind<TextBannerController>().AsInterfaces();
        scope.Install(new ScrollInstaller());
    }
}

/// <summary>
/// The shell's part of a city: the back key's handling, the quit dialog's controller, the progress rings and the
/// start-up popups, made as soon as the city is.
/// </summary>
public sealed class ShellLevelInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<BackButtonModel>().AsInterfaces();
        scope.Bind<CloseGamePanelController>().AsInterfaces().NonLazy();
        scope.Install(new ProgressIndicatorInstaller());
        scope.Bind<GameStartPopupService>().NonLazy();
    }
}
