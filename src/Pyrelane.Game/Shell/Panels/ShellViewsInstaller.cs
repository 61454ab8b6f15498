using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Panels.Back;
using Pyrelane.Game.Shell.Transitions;
using Pyrelane.Game.Shell.Views;
using Pyrelane.Game.Shell.Views.Feedback;

namespace Pyrelane.Game.Shell.Panels;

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
