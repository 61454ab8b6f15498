using System.Reactive.Concurrency;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Persistence.Migrations;

namespace Pyrelane.Game.Persistence;

/// <summary>Binds every migration of the savegame, from version 2 to the current one.</summary>
public sealed class MigrationsInstaller(IScheduler scheduler, IPreferencesStore preferences) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        foreach (var migration in GameMigrations.All(scheduler, preferences))
            scope.BindInstance(migration).As<IMigration>();
    }
}
