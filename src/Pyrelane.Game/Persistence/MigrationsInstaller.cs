/*
 * Registers each migration that GameMigrations.All returns as its own IMigration binding; the
 * device's time zone is read once, while the bindings are installed, so the whole batch is built
 * with the same zone.
 */
using System.Reactive.Concurrency;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Persistence.Migrations;

namespace Pyrelane.Game.Persistence;

/// <summary>Binds every migration of the savegame, from version 2 to the current one.</summary>
public sealed class MigrationsInstaller(IScheduler scheduler, IPreferencesStore preferences, IDeviceTimeZone timeZone) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        foreach (var migration in GameMigrations.All(scheduler, preferences, timeZone.Current))
            scope.BindInstance(migration).As<IMigration>();
    }
}
