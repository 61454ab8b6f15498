/*
 * Holds one vehicle's driving state, shared between the trip steps that queue paths and whatever
 * drives them. A step calls AddPath, the driving side takes paths in the same order through
 * TakeNextPath, and VehicleState tells the step when the vehicle is at rest. Abandon cuts this
 * short and puts the vehicle back on its parking place.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Operations.Driving.DrivingPaths;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Operations.Driving;

/// <summary>
/// A vehicle as it drives: the paths still to drive, front first, whether it is on one, where it came to rest last and
/// where it parks, which is known once the garage has given its parking place.
/// </summary>
public sealed partial class DrivingVehicleModel : IDrivingVehicleModel
{
    private readonly ReactiveQueue<DrivingPathDto> _paths = new();
    private readonly Subject<Unit> _abandoned = new();

    public DrivingVehicleModel(IEmergencyVehicleModel vehicle, IDisposer disposer)
    {
        _abandoned.AddTo(disposer);
        VehicleState = new ReactiveProperty<DrivingVehicleState>(DrivingVehicleState.Idle).AddTo(disposer);
        VehiclePosition = new ReactiveProperty<Vector3>(Vector3.Zero).AddTo(disposer);
        VehicleSpeed = new ReactiveProperty<float>(0).AddTo(disposer);
        // Absent configs are filtered out, so the position stays zero until the first present one
        // and a later absent config does not reset it.
        ParkingPosition = vehicle.ParkingConfig
            .Where(static parking => parking.IsPresent)
            .Select(static parking => parking.ValueOr(default(IEmergencyVehicleParkingConfig)!).Position)
            .ToReadOnlyReactiveProperty(Vector3.Zero).AddTo(disposer);
    }

    public IReadOnlyReactiveQueue<DrivingPathDto> PathsQueue => _paths;

    public IReactiveProperty<DrivingVehicleState> VehicleState { get; }

    public IReadOnlyReactiveProperty<Vector3> ParkingPosition { get; }

    public IReactiveProperty<Vector3> VehiclePosition { get; }

    public IReactiveProperty<float> VehicleSpeed { get; }

    public IObservable<Unit> OnAbandoned => _abandoned;

    public void AddPath(DrivingPathDto path) => _paths.Enqueue(path);

    /// <summary>
    /// An empty queue gives an empty optional, so callers need not check the count first.
    /// </summary>
    public IOptional<DrivingPathDto> TakeNextPath() =>
        _paths.Count == 0 ? Optional.Empty<DrivingPathDto>() : Optional.Of(_paths.Dequeue());

    public void Abandon()
    {
        // The queue is emptied before anyone is told, so a listener reacting to the signal or to
        // Idle finds no old path to take.
        while (_paths.Count > 0)
            _paths.Dequeue();
        _abandoned.OnNext(Unit.Default);
        VehiclePosition.Value = ParkingPosition.Value;
        // Idle comes last because steps waiting for it may read VehiclePosition at once, which by
        // now is the parking place.
        VehicleState.Value = DrivingVehicleState.Idle;
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IScope scope) : IFactory
    {
        public IDrivingVehicleModel Create(IEmergencyVehicleModel emergencyVehicleModel) =>
            scope.Instantiate<DrivingVehicleModel>(emergencyVehicleModel);
    }
}
