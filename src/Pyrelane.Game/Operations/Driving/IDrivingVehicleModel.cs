using System.Numerics;
using System.Reactive;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Operations.Driving.DrivingPaths;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Operations.Driving;

/// <summary>A vehicle as it drives: its queue of paths, where it parks and where it last came to rest.</summary>
public interface IDrivingVehicleModel
{
    IReadOnlyReactiveQueue<DrivingPathDto> PathsQueue { get; }

    IReactiveProperty<DrivingVehicleState> VehicleState { get; }

    IReadOnlyReactiveProperty<Vector3> ParkingPosition { get; }

    IReactiveProperty<Vector3> VehiclePosition { get; }

    IReactiveProperty<float> VehicleSpeed { get; }

    void AddPath(DrivingPathDto path);

    IOptional<DrivingPathDto> TakeNextPath();

    /// <summary>Fires when a trip is abandoned: the figure stops where it is and goes back to its parking place.</summary>
    IObservable<Unit> OnAbandoned { get; }

    /// <summary>Drops every path still to drive and comes to rest on the parking place.</summary>
    void Abandon();
}

/// <summary>Makes the driving side of a vehicle.</summary>
public sealed partial class DrivingVehicleModel
{
    /// <summary>Makes the driving model of one vehicle.</summary>
    public interface IFactory
    {
        IDrivingVehicleModel Create(IEmergencyVehicleModel emergencyVehicleModel);
    }
}
