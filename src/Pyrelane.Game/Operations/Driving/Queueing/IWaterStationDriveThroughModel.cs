using Pyrelane.Foundation.Reactive.Collections;

namespace Pyrelane.Game.Operations.Driving.Queueing;

/// <summary>The lines of the water station.</summary>
public interface IWaterStationDriveThroughModel
{
    IDriveThroughQueue PreQueue { get; }

    /// <summary>The lanes in creation order.</summary>
    IReadOnlyReactiveCollection<IDriveThroughQueue> DriveThroughQueues { get; }

    /// <summary>The lanes by the id of their refill-station item, in creation order.</summary>
    IReadOnlyReactiveDictionary<int, IDriveThroughQueue> DriveThroughQueuesByRefillStationItemId { get; }
}
