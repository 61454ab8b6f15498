using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.GameData.Stats;

/// <summary>Binds the stations' stats and the booster factories into a level scope.</summary>
public sealed class StatsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(new StatsConfig()).As<IStatsConfig>();
        scope.Bind<FireStationStatsModel.Factory>().AsInterfaces();
        scope.Bind<FireStationStatsModelPool>().AsInterfaces();
        scope.Bind<StatBooster.Factory>().AsInterfaces();
        scope.Bind<StatBoosterFactory>().AsInterfaces();
    }
}
