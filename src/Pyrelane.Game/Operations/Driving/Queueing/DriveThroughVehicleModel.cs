using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Operations.Driving.Queueing;

/// <summary>One truck's pass through the water station, from joining the first line to leaving its lane.</summary>
public sealed class DriveThroughVehicleModel : IDriveThroughVehicleModel
{
    private readonly ICustomLifecycle _lifecycle;
    private readonly ReactiveProperty<DriveThroughState> _state;
    private IDriveThroughQueue? _queue;

    public DriveThroughVehicleModel(IEmergencyVehicleModel vehicle, IDisposer disposer)
    {
        EmergencyVehicleModel = vehicle;
        _lifecycle = CustomLifecycle.Create(disposer);
        _state = new ReactiveProperty<DriveThroughState>(Driving.Queueing.DriveThroughState.Entering).AddTo(_lifecycle);
        Place = new ReactiveProperty<int>(0).AddTo(_lifecycle);
    }

    public int Id => EmergencyVehicleModel.GarageItem.ItemId;

    public IEmergencyVehicleModel EmergencyVehicleModel { get; }

    public IReadOnlyReactiveProperty<DriveThroughState> DriveThroughState => _state;

    public IReadOnlyReactiveProperty<int> PlaceInQueue => Place;

    /// <summary>The place in the current line, kept by the line itself.</summary>
    internal ReactiveProperty<int> Place { get; private set; }

    public void EnterQueue(IDriveThroughQueue queue, ICustomLifecycle queueLifecycle)
    {
        _queue = queue;
        Place = new ReactiveProperty<int>(queue.MaxQueueLength).AddTo(queueLifecycle);
        queue.Enqueue(this);
    }

    public void LeaveQueue() => _queue?.Dequeue(this);

    public void SetLeaving() => _state.Value = Driving.Queueing.DriveThroughState.Leaving;

    /// <summary>Gives up the truck's place wherever it stands; a line of another kind lets only its head go.</summary>
    public void Withdraw()
    {
        if (_queue is DriveThroughQueue line)
            line.Withdraw(this);
        else
            _queue?.Dequeue(this);
    }

    public void Dispose() => _lifecycle.Reset();
}
