using System.Numerics;
using System.Reactive;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.Operations.Driving;
using Pyrelane.Game.Operations.Incidents;
using Pyrelane.Game.Operations.Staff;

namespace Pyrelane.Game.Operations.Vehicles;

/// <summary>The kinds of emergency vehicle.</summary>
public enum EmergencyVehicleType
{
    FireTruck = 0,
    Ambulance = 1,
    Boat = 2,
    SnowTruck = 3,
}

/// <summary>Where an emergency vehicle stands.</summary>
public enum EmergencyVehicleState
{
    Idle = 0,
    AwaitingCrew = 1,
    Driving = 2,
    Hidden = 3,
}

/// <summary>Where a vehicle parks in its garage.</summary>
public interface IEmergencyVehicleParkingConfig
{
    Vector3 Position { get; }

    Quaternion Rotation { get; }
}

/// <summary>The timing of a vehicle's stay at the scene of its call.</summary>
public interface IEmergencyVehicleResolvingStateModel
{
    IObservable<Unit> ReturnTimeExpired { get; }

    void BeginDispatch();

    void BeginResolve(TimeSpan returnDuration);
}

/// <summary>One fire truck or ambulance, bound to one parking-spot item of a garage.</summary>
public interface IEmergencyVehicleModel
{
    IUpgradeableItem GarageItem { get; }

    EmergencyVehicleType VehicleType { get; }

    IncidentType IncidentType { get; }

    int FireStationId { get; }

    /// <summary>The call the vehicle holds; empty while it is free.</summary>
    IReactiveProperty<IOptional<IIncidentModel>> Incident { get; }

    IReactiveProperty<EmergencyVehicleState> State { get; }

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

/// <summary>The vehicles of one station, per incident type in garage item order.</summary>
public interface IEmergencyVehicleModelPool
{
    IReadOnlyList<IEmergencyVehicleModel> GetVehicles(IncidentType incidentType);
}

/// <summary>Makes the vehicles of a station.</summary>
public sealed partial class EmergencyVehicleModelPool
{
    /// <summary>Makes one vehicle per truck and ambulance item of the station.</summary>
    public interface IFactory
    {
        IEmergencyVehicleModelPool Create(IUpgradeableItemPool itemPool);
    }
}
