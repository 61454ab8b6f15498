using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Driving;
using Pyrelane.Game.Operations.Staff;
using Pyrelane.Game.Operations.Vehicles;
using Pyrelane.Game.Operations.Views;

namespace Pyrelane.Game.FireStation.Scene;

/// <summary>
/// Brings every station of the level to life when the level starts: its views follow its model, it stands built once
/// unlocked (its building site until then), its staff walk in, and each vehicle that gets a bay drives its trips in
/// the scene.
/// </summary>
public sealed class StationSceneController(
    ICityFireStations city, IFireStationViewPool views, FireStationController.Factory stations, EmergencyStaffSpawner.Factory spawners,
    IEmergencyVehicleViewPool vehicleViews, EmergencyVehicleController.Factory vehicles, DrivingVehicleController.Factory driving,
    IDisposer disposer) : IInitializable
{
    public void Initialize()
    {
        foreach (var model in city.FireStations)
        {
            var view = views.GetFireStationViewById(model.FireStationId);
            stations.Create(model, view);
            // The building site stands in the station's place until it is built.
            model.FireStationUnlockModel.UnlockState.Subscribe(state =>
            {
                view.IsUnlocked = state == AreaUnlockState.Unlocked;
                view.Layout.ConstructionSite.Root.SetActive(!view.IsUnlocked);
            }).AddTo(disposer);
            // A complex site is its controller's; one the station's tables give no complex stays out of sight.
            if (view.Layout.ComplexSite is { } site && !model.AreaComplexModelPool.AllComplexes.Any())
                site.Root.SetActive(false);

            foreach (var type in Enum.GetValues<IncidentType>())
                foreach (var vehicle in model.EmergencyVehicleModelPool.GetVehicles(type))
                    Drive(vehicle);
            spawners.Create(model);
        }
    }

    // The garage gives the vehicle its view once its bay is bought; from then on the vehicle's trips move that view.
    private void Drive(IEmergencyVehicleModel vehicle) =>
        vehicle.GarageItem.LevelModel.Unlocked.Where(static unlocked => unlocked).Take(1).Subscribe(_ =>
        {
            var view = new VehicleFigure(vehicleViews.GetView(vehicle));
            vehicles.Create(vehicle, view, disposer);
            driving.Create(vehicle.DrivingVehicleModel, view, disposer);
        }).AddTo(disposer);
}
