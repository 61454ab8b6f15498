using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.Income;
using Pyrelane.Game.GameData.Cities;

namespace Pyrelane.Game.GameData.Tables;

/// <summary>
/// Binds the table loader, the pool of city tables and the readers of the shared tables into the game root, so
/// every table is read at most once a run. The scope must already hold the <see cref="ITableSource"/>.
/// </summary>
public sealed class DataInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Install(new CityDataPoolInstaller());
        scope.Bind<ImportEntityProvider>().AsInterfaces();
        scope.Bind<GameWideTables>().AsSelf();
        scope.Bind<IdleItemExtensionData>().AsInterfaces();
        scope.Bind<PermanentIncomeBoostData>().AsInterfaces();
        scope.Bind<TimedBoostData>().AsInterfaces();
    }
}
