using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.GameData.Cities;

namespace Pyrelane.Game.GameData.Tables;

/// <summary>
/// Binds the table loader, the pool of city tables and the shared tables into the game root, so every table is read
/// at most once a run; a feature with a shared table of its own binds its reader beside this (the economy's boosts).
/// The scope must already hold the <see cref="ITableSource"/>.
/// </summary>
public sealed class DataInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Install(new CityDataPoolInstaller());
        scope.Bind<ImportEntityProvider>().AsInterfaces();
        scope.Bind<GameWideTables>().AsSelf();
    }
}
