using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Device;
using Pyrelane.Game.Shell.Preferences;
using Pyrelane.Game.Shell.Sessions;
using Pyrelane.Game.Shell.Time;

namespace Pyrelane.Game.Shell;

/// <summary>
/// The shell's services of the game root: a second preferences front, the clipboard where the platform has one, game
/// state, pause, quitting, sessions, the next-level action, localization, time and the countdown factory. The scope
/// must offer the application timing and quitter, the level and panel state, and the shipped texts.
/// </summary>
public sealed class ShellGameRootInstaller(IClipboard? clipboard) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        if (clipboard is not null)
        {
            scope.BindInstance(clipboard).As<IClipboard>();
            scope.Bind<CopyToClipboardService>().AsInterfaces();
        }

        scope.Bind<GameStateService>().AsInterfaces().NonLazy();
        scope.Bind<PlayerPrefsService>().AsInterfaces();
        scope.Bind<CloseGameService>().AsInterfaces();
        scope.Bind<SessionService>().AsInterfaces();
        scope.Bind<PauseService>().AsInterfaces();
        scope.Bind<LocalizationService>().AsInterfaces();
        scope.Bind<NextLevelActionService>().AsInterfaces();
        scope.Bind<TimeService>().AsInterfaces();
        scope.Install(new SyncedCountdownTimerInstaller());
    }
}
