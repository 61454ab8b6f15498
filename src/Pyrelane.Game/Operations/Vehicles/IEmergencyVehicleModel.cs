/*
 * Joins one vehicle's garage item, call, state, driving and crew, so that
 * EmergencyVehicleViewController can subscribe to them and pose and light the scene figure.
 */
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.Operations.Driving;
using Pyrelane.Game.Operations.Incidents;
using Pyrelane.Game.Operations.Staff;

namespace Pyrelane.Game.Operations.Vehicles;

/// <summary>One fire truck or ambulance, bound to one parking-spot item of a garage.</summary>
public interface IEmergencyVehicleModel
{
    /// <summary>
    /// Its level picks the vehicle's look and parking offset.
    /// </summary>
    IUpgradeableItem GarageItem { get; }

    EmergencyVehicleType VehicleType { get; }

    IncidentType IncidentType { get; }

    int FireStationId { get; }

    /// <summary>The call the vehicle holds; empty while it is free.</summary>
    IReactiveProperty<IOptional<IIncidentModel>> Incident { get; }

    /// <summary>
    /// Idle and AwaitingCrew count as home; in Driving or Hidden, a new parking place waits until
    /// the vehicle is home again.
    /// </summary>
    IReactiveProperty<EmergencyVehicleState> State { get; }

    /// <summary>
    /// While this is empty there is no home pose, so parking leaves the view as it stands.
    /// </summary>
    IReactiveProperty<IOptional<IEmergencyVehicleParkingConfig>> ParkingConfig { get; }

    IEmergencyVehicleResolvingStateModel ResolvingStateModel { get; }

    IDrivingVehicleModel DrivingVehicleModel { get; }

    IReadOnlyReactiveProperty<bool> IsBusy { get; }

    IReadOnlyReactiveProperty<bool> CrewFull { get; }

    IReadOnlyReactiveProperty<bool> CrewReady { get; }

    IReadOnlyReactiveCollection<IEmergencyStaffModel> AssignedCrew { get; }

    void AssignStaff(IEmergencyStaffModel emergencyStaffModel);

    void UnassignStaff(IEmergencyStaffModel emergencyStaffModel);
}
