/*
 * Builds the migration list through GameMigrations.All, passing the services that some steps need,
 * such as the clock of Migration034 and the time zone of Migration011.
 */
using System.Reactive.Concurrency;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Persistence.Migrations;

/// <summary>Binds the list of migrations that the runner receives.</summary>
public sealed class MigrationsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) =>
        scope.BindMethod<IReadOnlyList<IMigration>>(
            s => GameMigrations.All(s.Resolve<IScheduler>(), s.Resolve<IPreferencesStore>(), s.Resolve<IDeviceTimeZone>().Current));
}
