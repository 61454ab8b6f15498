using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.FireStation.WaterStation;

/// <summary>
/// For every level scope: where the water station is found and the current city's stored water. The tower and the
/// refill lanes are bound by <see cref="Towers.WaterTowerInstaller"/> once the city's scene says whether it has a water
/// station.
/// </summary>
[Requires(typeof(WaterStationPoolSavegame), typeof(CityCollectionSavegame))]
public sealed class WaterStationFeatureInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<WaterStationPoolPersistence>().AsInterfaces();
        scope.BindMethod(static s => s.Resolve<IWaterStationPoolPersistence>()
            .GetOrCreateWaterStationPersistence((CityId)s.Resolve<CityCollectionSavegame>().CurrentCityId));
        scope.Bind<WaterStationFeatureProvider>().AsInterfaces();
    }
}
