using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Persistence.Documents;

namespace Pyrelane.Game.FireStation.WaterStation;

/// <summary>
/// For every level scope: where the water station is found, and the refill lanes its items make. The tower is made
/// with the first lane, so a city without a water station never makes one.
/// </summary>
public sealed class WaterStationFeatureInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<WaterStationFeatureProvider>().AsInterfaces();
        scope.BindFactory<WaterRefillStationInteractionModel>();
        scope.Bind<WaterRefillStationInteractionModelPool>().AsInterfaces();
        scope.Bind<WaterTowerModel>().AsInterfaces();
        scope.Bind<WaterTowerUnlockModel>().AsInterfaces();
    }
}

/// <summary>
/// For the level scope of a city with a water station, once its stations are built: the city's stored water, its
/// drive time, the station model and its lane gates.
/// </summary>
public sealed class WaterStationInstaller(CityId cityId, IWaterStationCityConfig cityConfig, Savegame savegame) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<WaterStationPoolPersistence>().AsInterfaces().WithArguments(savegame.Data.WaterStationPoolSavegame);
        scope.BindMethod<IWaterStationPersistence>(s => s.Resolve<IWaterStationPoolPersistence>().GetOrCreateWaterStationPersistence(cityId));
        scope.BindInstance(cityConfig).As<IWaterStationCityConfig>();
        scope.Bind<WaterStationModel>().AsInterfacesAndSelf();
        scope.Bind<WaterStationLaneGateModel.Factory>().AsInterfaces();
    }
}
