using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Persistence.Documents;

namespace Pyrelane.Game.FireStation.WaterStation;

/// <summary>
/// For every level scope: where the water station is found, the current city's stored water, and the refill lanes
/// that its items make. The tower is made with the first lane, so a city without a water station never makes one.
/// </summary>
public sealed class WaterStationFeatureInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        if (!scope.HasBinding<WaterStationPoolSavegame>())
            scope.BindMethod(static s => s.Resolve<Savegame>().Data.WaterStationPoolSavegame);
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

/// <summary>
/// For the level scope of a city with a water station, installed after its stations: the drive to the water station,
/// the station model over station 1's items and the lane gates. The city's drive time is made known at start.
/// </summary>
public sealed class WaterStationInstaller(IWaterStationCityConfig cityConfig) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(cityConfig).As<IWaterStationCityConfig>();
        scope.Bind<WaterStationModel>().AsInterfacesAndSelf();
        scope.Bind<WaterStationLaneGateModel.Factory>().AsInterfaces();
        scope.Bind<WaterStationInitializer>().AsInterfaces().NonLazy();
    }
}

/// <summary>Tells the level, once it is built, how long the drive to the city's water station takes.</summary>
public sealed class WaterStationInitializer(IWaterStationFeatureModifier modifier, IWaterStationCityConfig cityConfig) : IInitializable
{
    public void Initialize() => modifier.SetWaterStationCityConfig(Optional.Of(cityConfig));
}
