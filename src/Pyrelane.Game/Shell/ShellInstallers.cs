using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Device;
using Pyrelane.Game.Shell.Environment;
using Pyrelane.Game.Shell.Flags;
using Pyrelane.Game.Shell.Preferences;
using Pyrelane.Game.Shell.Sessions;
using Pyrelane.Game.Shell.Time;

namespace Pyrelane.Game.Shell;

/// <summary>
/// The shell's services of the project scope: preferences, user and store information, the device id and the
/// backend environment override. The scope must offer the preferences store, build information and random source.
/// </summary>
public sealed class ShellProjectInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<PlayerPrefsService>().AsInterfaces();
        scope.Bind<UserInfoService>().AsInterfaces();
        scope.Bind<AndroidStorePlatformService>().AsInterfaces();
        scope.Bind<StoredDeviceId>().AsInterfaces();
        scope.Bind<VorrelEnvironmentOverrideModel>().AsInterfaces();
    }
}

/// <summary>
/// The shell's services of the game root: a second preferences front, clipboard, game state, pause, quitting,
/// sessions, the next-level action, localization, time and the countdown factory. The scope must offer the
/// clipboard, the application timing and quitter, the level and panel state, and the shipped texts.
/// </summary>
public sealed class ShellGameRootInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<CopyToClipboardService>().AsInterfaces();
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

/// <summary>
/// The shell's part of the savegame scope, over the loaded savegame's sections: session tracking (after its
/// injector), the has-happened flags and the application time.
/// </summary>
public sealed class ShellSavegameInstaller(
    SessionSavegame sessions,
    OccursOnceSavegame occursOnce,
    OccursOncePerDaySavegame occursOncePerDay,
    ApplicationTimeSavegame applicationTime) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(sessions);
        scope.BindInstance(occursOnce);
        scope.BindInstance(occursOncePerDay);
        scope.BindInstance(applicationTime);
        scope.Bind<SessionSavegameInjector>().NonLazy();
        scope.Bind<SessionPersistence>().AsInterfaces().NonLazy();
        scope.Bind<SessionTrackingModel>().AsInterfaces().NonLazy();
        scope.Bind<OccursOncePersistence>().AsInterfaces();
        scope.Bind<OccursOncePerDayPersistence>().AsInterfaces().NonLazy();
        scope.Bind<ApplicationTimePersistence>().AsInterfaces().NonLazy();
    }
}
