using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation.WaterStation.Refilling;
using Pyrelane.Game.FireStation.WaterStation.Towers;

namespace Pyrelane.Game.FireStation.WaterStation;

/// <summary>
/// For every level scope: where the water station is found, the current city's stored water, and the refill lanes
/// that its items make. The tower is made with the first lane, so a city without a water station never makes one.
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
        scope.BindFactory<WaterRefillStationInteractionModel>();
        scope.Bind<WaterRefillStationInteractionModelPool>().AsInterfaces();
        scope.Bind<WaterTowerModel>().AsInterfaces();
        scope.Bind<WaterTowerUnlockModel>().AsInterfaces();
    }
}
