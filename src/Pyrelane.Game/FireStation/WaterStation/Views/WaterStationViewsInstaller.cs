using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation.Layout.Water;
using Pyrelane.Game.FireStation.Scene;
using Pyrelane.Game.FireStation.Views.Upgrades;
using Pyrelane.Game.Operations.Driving.Queueing;

namespace Pyrelane.Game.FireStation.WaterStation.Views;

/// <summary>
/// For the level scope of a city whose scene has a water station, and nothing elsewhere: the water station's view,
/// gates, look, gauge and HUD bubble, over the model, lines and layout the scene bound with it and the item views of
/// the stations.
/// </summary>
[Requires(typeof(CityScene), typeof(UpgradeableItemController.Factory))]
public sealed class WaterStationViewsInstaller(CityScene city) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        ArgumentNullException.ThrowIfNull(scope);
        if (city.WaterStation is null)
            return;
        scope.Bind<WaterStationView>().AsInterfacesAndSelf();
        scope.BindMethod<IWaterStationConfig>(static s =>
            new WaterStationConfig(s.Resolve<WaterStationLayout>().LooksByOpenLanes, s.Resolve<WaterStationLineLengths>()));
        scope.BindInstance(new WaterStationBubbleConfig());
        scope.Bind<WaterRefillProgressIndicatorStateProvider.Factory>().AsSelf();
        scope.Bind<WaterStationLaneGateController.Factory>().AsSelf();
        scope.Bind<WaterStationWorldLabels>().AsSelf().NonLazy();
        scope.Bind<WaterStationController>().AsInterfacesAndSelf().NonLazy();
        scope.Bind<WaterStationBubbleController>().AsSelf().NonLazy();
        scope.Bind<WaterStationFillProgressController>().AsSelf().NonLazy();
    }
}
