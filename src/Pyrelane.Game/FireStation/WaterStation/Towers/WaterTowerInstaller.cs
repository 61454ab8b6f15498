using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation.Scene;
using Pyrelane.Game.FireStation.WaterStation.Refilling;

namespace Pyrelane.Game.FireStation.WaterStation.Towers;

/// <summary>
/// For the level scope: in a city with a water station, its tower, the tower's unlock and the refill lanes its items
/// make; elsewhere only an empty pool of lanes, since no item there asks for one and the city's stations keep no tower.
/// </summary>
public sealed class WaterTowerInstaller : IInstaller
{
    private readonly bool _waterStation;

    /// <summary>For the city whose scene is <paramref name="city"/>.</summary>
    public WaterTowerInstaller(CityScene city)
    {
        ArgumentNullException.ThrowIfNull(city);
        _waterStation = city.WaterStation is not null;
    }

    private WaterTowerInstaller(bool waterStation) => _waterStation = waterStation;

    /// <summary>For a city known to have a water station, where no scene is built (the stations without their city).</summary>
    public static WaterTowerInstaller WithWaterStation() => new(waterStation: true);

    public void InstallBindings(IScopeBuilder scope)
    {
        ArgumentNullException.ThrowIfNull(scope);
        if (!_waterStation)
        {
            scope.BindInstance<IWaterRefillStationInteractionModelPool>(WaterRefillStationInteractionModelPool.WithoutLanes());
            return;
        }

        scope.BindFactory<WaterRefillStationInteractionModel>();
        scope.Bind<WaterRefillStationInteractionModelPool>().AsInterfaces();
        scope.Bind<WaterTowerModel>().AsInterfaces();
        scope.Bind<WaterTowerUnlockModel>().AsInterfaces();
    }
}
