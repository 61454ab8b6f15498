using Pyrelane.Art.Vehicles;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.FireStation.Views.Blinking;
using Pyrelane.Game.FireStation.Views.Rooms;
using Pyrelane.Game.FireStation.Views.Upgrades;
using Pyrelane.Game.Operations.Queuing;
using Pyrelane.Game.Operations.Views;

namespace Pyrelane.Game.FireStation.Views;

/// <summary>
/// For the level scope: a view over each station the city scene built, the pool that finds them by id, the shared
/// looks (previews, the selection glow, counters, intention bubbles), the vehicle and staff figure pools under
/// <paramref name="figures"/>, and the factories of the controllers that bind the views to the station models.
/// </summary>
public sealed class StationViewsInstaller(
    IReadOnlyList<StationLayout> stations, IReadOnlyDictionary<VehicleKind, IReadOnlyList<VehicleLookLayout>> vehicleLooks,
    SceneObject figures) : IInstaller
{
    /// <summary>The station views made while installing, in the order of the layouts.</summary>
    public IReadOnlyList<FireStationView> Views { get; private set; } = [];

    public void InstallBindings(IScopeBuilder scope)
    {
        Views = [.. stations.Select(layout => new FireStationView(layout))];
        foreach (var view in Views)
            scope.BindInstance(view).As<FireStationView>().As<IStationQueueViews>();
        scope.Bind<FireStationViewPool>().AsInterfaces();
        scope.Bind<StationWorldLabels>().AsSelf().NonLazy();

        scope.BindInstance(new StationViewsConfig());
        scope.BindInstance(new BlinkingEffectConfig());
        scope.Bind<BlinkingEffectAnimator>().AsSelf().NonLazy();
        scope.BindInstance(new AreaIncidentIndicatorConfig());
        scope.BindInstance(new StaffIntentionIndicatorConfig());
        scope.BindInstance(new VehicleLooksCatalogue(vehicleLooks));
        scope.BindInstance<IEmergencyVehicleViewPool>(new EmergencyVehicleViewPool(figures));
        scope.Bind<EmergencyStaffViewPool>().AsInterfaces().WithArguments(figures);

        scope.Bind<SelectedBlinkingEffectController.Factory>().AsSelf();
        scope.Bind<VisualProgressionController.Factory>().AsSelf();
        scope.Bind<UpgradeableItemController.Factory>().AsSelf();
        scope.Bind<AreaController.Factory>().AsSelf();
        scope.Bind<PhoneViewsController.Factory>().AsSelf();
        scope.Bind<AreaIncidentIndicatorModel.Factory>().AsSelf();
        scope.Bind<AreaIncidentIndicatorController.Factory>().AsSelf();
        scope.Bind<RoomIndicatorsController.Factory>().AsSelf();
        scope.Bind<EmergencyVehicleViewController.Factory>().AsSelf();
        scope.Bind<GarageController.Factory>().AsSelf();
        scope.Bind<StaffIntentionIndicatorController.Factory>().AsSelf();
        scope.Bind<FireStationController.Factory>().AsSelf();
    }
}
