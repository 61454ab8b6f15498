using System.Reactive.Linq;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Game.Operations.Driving.DrivingPaths;

namespace Pyrelane.Game.Operations.Driving.Queueing;

/// <summary>One waiting line of the water station; a truck's place is the number of trucks ahead of it.</summary>
public sealed class DriveThroughQueue(DrivingPathKey pathKey, int maxQueueLength) : IDriveThroughQueue
{
    private readonly ReactiveQueue<IDriveThroughVehicleModel> _queue = new();

    public IReadOnlyReactiveQueue<IDriveThroughVehicleModel> Queue => _queue;

    public DrivingPathKey PathKey { get; } = pathKey;

    public int MaxQueueLength { get; } = maxQueueLength;

    public void Enqueue(IDriveThroughVehicleModel model)
    {
        ((DriveThroughVehicleModel)model).Place.Value = _queue.Count;
        _queue.Enqueue(model);
    }

    public void Dequeue(IDriveThroughVehicleModel model)
    {
        if (_queue.Count == 0 || !ReferenceEquals(_queue.Peek(), model))
            return;
        foreach (var waiting in _queue)
            ((DriveThroughVehicleModel)waiting).Place.Value--;
        _queue.Dequeue();
    }

    /// <summary>Takes a truck out wherever it stands, for a trip that is abandoned; those behind it move up.</summary>
    public void Withdraw(IDriveThroughVehicleModel model)
    {
        if (!_queue.Contains(model))
            return;
        var others = new List<IDriveThroughVehicleModel>();
        while (_queue.Count > 0)
            if (_queue.Dequeue() is var next && !ReferenceEquals(next, model))
                others.Add(next);
        for (var i = 0; i < others.Count; i++)
        {
            ((DriveThroughVehicleModel)others[i]).Place.Value = i;
            _queue.Enqueue(others[i]);
        }
    }
}
