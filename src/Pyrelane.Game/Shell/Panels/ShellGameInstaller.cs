using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Views.Feedback;
using Pyrelane.Game.Shell.Views.Scrolling;

namespace Pyrelane.Game.Shell.Panels;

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
