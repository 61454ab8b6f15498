using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Operations.Driving;

/// <summary>Where a truck is in its pass through a water-station lane.</summary>
public enum DriveThroughState
{
    Entering = 0,
    Leaving = 1,
}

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

/// <summary>One waiting line of the water station: the line in front of the lanes, or one lane.</summary>
public interface IDriveThroughQueue
{
    /// <summary>The trucks in the line, head first.</summary>
    IReadOnlyReactiveQueue<IDriveThroughVehicleModel> Queue { get; }

    DrivingPathKey PathKey { get; }

    int MaxQueueLength { get; }

    void Enqueue(IDriveThroughVehicleModel model);

    /// <summary>Takes the head out of the line; any other truck stays.</summary>
    void Dequeue(IDriveThroughVehicleModel model);
}

/// <summary>The lines of the water station.</summary>
public interface IWaterStationDriveThroughModel
{
    IDriveThroughQueue PreQueue { get; }

    /// <summary>The lanes in creation order.</summary>
    IReadOnlyReactiveCollection<IDriveThroughQueue> DriveThroughQueues { get; }

    /// <summary>The lanes by the id of their refill-station item, in creation order.</summary>
    IReadOnlyReactiveDictionary<int, IDriveThroughQueue> DriveThroughQueuesByRefillStationItemId { get; }
}
