using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Game.Operations.Driving.DrivingPaths;

namespace Pyrelane.Game.Operations.Driving.Queueing;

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
