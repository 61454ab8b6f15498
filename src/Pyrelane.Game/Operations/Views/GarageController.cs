using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Operations.Views;

/// <summary>
/// Puts a station's vehicles of one garage into the scene: once a vehicle's bay is bought, the vehicle gets its bay as
/// its parking place, a view, and the binding of that view. A station without the garage gets none.
/// </summary>
public sealed class GarageController
{
    public GarageController(
        IFireStationModel station, FireStationView view, IncidentType incidentType, IEmergencyVehicleViewPool pool,
        VehicleLooksCatalogue looks, EmergencyVehicleViewController.Factory controllers, IDisposer disposer)
    {
        var garage = incidentType == IncidentType.Fire ? Optional.Of(view.GarageView) : view.MedicalGarageView;
        garage.IfPresent(garageView =>
        {
            foreach (var vehicle in station.EmergencyVehicleModelPool.GetVehicles(incidentType))
                vehicle.GarageItem.LevelModel.Unlocked.Where(unlocked => unlocked).Take(1).Subscribe(_ =>
                {
                    vehicle.ParkingConfig.Value = Optional.Of<IEmergencyVehicleParkingConfig>(
                        new BayParking(garageView.GetParking(vehicle.GarageItem.ItemId).Pose));
                    var vehicleView = pool.Spawn(vehicle, disposer);
                    vehicle.State.Subscribe(value => vehicleView.SetDebugString(value.ToString())).AddTo(disposer);
                    controllers.Create(vehicle, vehicleView, looks.For(vehicle.VehicleType), disposer);
                }).AddTo(disposer);
        });
    }

    /// <summary>Makes the garage and medical garage controllers of a station.</summary>
    public sealed class Factory(
        IEmergencyVehicleViewPool pool, VehicleLooksCatalogue looks, EmergencyVehicleViewController.Factory controllers, IDisposer disposer)
    {
        public GarageController Create(IFireStationModel station, FireStationView view, IncidentType incidentType) =>
            new(station, view, incidentType, pool, looks, controllers, disposer);
    }
}
