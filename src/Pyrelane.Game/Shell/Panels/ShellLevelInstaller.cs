using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Panels.Back;
using Pyrelane.Game.Shell.Panels.Quit;
using Pyrelane.Game.Shell.Popups;
using Pyrelane.Game.Shell.Views.Progress;

namespace Pyrelane.Game.Shell.Panels;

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
