using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Flags;
using Pyrelane.Game.Shell.Sessions;
using Pyrelane.Game.Shell.Time;

namespace Pyrelane.Game.Shell;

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
