using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation.WaterStation.Refilling;

namespace Pyrelane.Game.FireStation.WaterStation;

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
