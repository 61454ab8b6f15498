using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Operations.Driving.Queueing;

/// <summary>One truck's pass through the water station.</summary>
public interface IDriveThroughVehicleModel : IDisposable
{
    /// <summary>The item id of the truck's garage item.</summary>
    int Id { get; }

    IEmergencyVehicleModel EmergencyVehicleModel { get; }

    IReadOnlyReactiveProperty<DriveThroughState> DriveThroughState { get; }

    /// <summary>0 at the head of its line.</summary>
    IReadOnlyReactiveProperty<int> PlaceInQueue { get; }

    void EnterQueue(IDriveThroughQueue queue, ICustomLifecycle queueLifecycle);

    void LeaveQueue();
}
