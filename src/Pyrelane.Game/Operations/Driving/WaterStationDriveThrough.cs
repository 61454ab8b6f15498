using System.Numerics;
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.WaterStation;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Operations.Driving;

/// <summary>How many places the water station's lines have.</summary>
public sealed record WaterStationLineLengths(int PreQueueLength, int DriveThroughQueueLength);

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
        _state = new ReactiveProperty<DriveThroughState>(Driving.DriveThroughState.Entering).AddTo(_lifecycle);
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

    public void SetLeaving() => _state.Value = Driving.DriveThroughState.Leaving;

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

/// <summary>The water station's lines: the one in front, and one lane per refill station bought, made as they open.</summary>
public sealed class WaterStationDriveThroughModel : IWaterStationDriveThroughModel
{
    private readonly ReactiveCollection<IDriveThroughQueue> _lanes;
    private readonly ReactiveDictionary<int, IDriveThroughQueue> _lanesByItem;
    private int _currentQueueIndex;

    public WaterStationDriveThroughModel(IWaterStationModel waterStation, WaterStationLineLengths lengths, IDisposer disposer)
    {
        PreQueue = new DriveThroughQueue(DrivingPathKey.WaterStationPreQueue, lengths.PreQueueLength);
        _lanes = new ReactiveCollection<IDriveThroughQueue>().AddTo(disposer);
        _lanesByItem = new ReactiveDictionary<int, IDriveThroughQueue>().AddTo(disposer);
        foreach (var item in waterStation.UnlockedLanes.ToList())
            AddLane(item, lengths);
        waterStation.UnlockedLanes.ObserveAdd().Subscribe(e => AddLane(e.Value, lengths)).AddTo(disposer);
    }

    public IDriveThroughQueue PreQueue { get; }

    public IReadOnlyReactiveCollection<IDriveThroughQueue> DriveThroughQueues => _lanes;

    public IReadOnlyReactiveDictionary<int, IDriveThroughQueue> DriveThroughQueuesByRefillStationItemId => _lanesByItem;

    private void AddLane(IUpgradeableItem refillStation, WaterStationLineLengths lengths)
    {
        var lane = new DriveThroughQueue(DrivingPathKey.WaterStationDriveThroughQueue1 + _currentQueueIndex++,
            lengths.DriveThroughQueueLength);
        _lanes.Add(lane);
        _lanesByItem.Add(refillStation.ItemId, lane);
    }
}

/// <summary>
/// The water-station step of a trip: the truck joins the line in front of the lanes, takes the lane with room and the
/// fewest trucks once it heads that line, moves up its lane, fills its tank at the head and drives on the moment the
/// tank is full, holding its lane one more second while its gate stands open. An abandoned trip gives up its place and
/// ends its refill.
/// </summary>
public sealed class WaterStationDrivingStepController(
    IScheduler scheduler, IDrivingPathProvider paths, IWaterStationDriveThroughModel lines,
    IWaterRefillStationInteractionModelPool refills) : IDrivingStepController
{
    /// <summary>How long a filled truck keeps its lane.</summary>
    public static readonly TimeSpan LeavingHold = TimeSpan.FromSeconds(1);

    public DrivingStep DrivingStep => DrivingStep.WaterStation;

    public IPromise TakeControlOver(IEmergencyVehicleModel emergencyVehicleModel, DrivingPathId pathId, IDisposer trip) =>
        Promise.Create((resolve, _) =>
        {
            var pass = new DriveThroughVehicleModel(emergencyVehicleModel, trip);
            var leftOnTime = false;
            trip.OnDisposal(() =>
            {
                if (leftOnTime)
                    return;
                pass.Withdraw();
                pass.Dispose();
            });
            ReachHead(pass, lines.PreQueue, trip, () =>
                SelectLane(pass, trip, lane =>
                    ReachHead(pass, lane.Queue, trip, () =>
                        Fill(lane.ItemId, trip, () =>
                        {
                            pass.SetLeaving();
                            // The hold runs on past the step, which ends now: the truck is already driving on.
                            leftOnTime = true;
                            scheduler.Schedule(LeavingHold, () =>
                            {
                                pass.LeaveQueue();
                                pass.Dispose();
                            });
                            resolve();
                        }))));
        });

    private void ReachHead(DriveThroughVehicleModel pass, IDriveThroughQueue line, IDisposer trip, Action atHead)
    {
        var stay = CustomLifecycle.Create(trip);
        pass.EnterQueue(line, stay);
        var vehicle = pass.EmergencyVehicleModel;
        var driving = vehicle.DrivingVehicleModel;
        var found = paths.GetDrivingPath(0, vehicle.IncidentType, DrivingStep.WaterStation, line.PathKey);
        if (!found.IsPresent)
            return;
        var path = found.ValueOr(default(IDrivingPath)!);
        var places = line.MaxQueueLength;
        var approach = path.GetWaypoints(driving.VehiclePosition.Value);
        if (approach.Count > places)
            driving.AddPath(Straight(path, approach.Take(approach.Count - places)));
        driving.VehicleState.Where(static s => s == DrivingVehicleState.Idle).Take(1).Subscribe(_ =>
        {
            var all = path.GetWaypoints(driving.VehiclePosition.Value);
            var placePoints = all.Skip(Math.Max(0, all.Count - places)).ToList();
            var previous = places;
            pass.PlaceInQueue.Subscribe(place =>
            {
                var from = Math.Max(0, places - previous);
                var points = placePoints.Skip(from).Take(Math.Max(0, previous - place)).ToList();
                previous = place;
                if (points.Count > 0)
                    driving.AddPath(Straight(path, points));
            }).AddTo(stay);
            pass.PlaceInQueue.CombineLatest(driving.VehicleState)
                .Where(static s => s.Item1 == 0 && s.Item2 == DrivingVehicleState.Idle).Take(1)
                .Subscribe(_ =>
                {
                    stay.Reset();
                    atHead();
                }).AddTo(stay);
        }).AddTo(stay);
    }

    private void SelectLane(DriveThroughVehicleModel pass, IDisposer trip, Action<(IDriveThroughQueue Queue, int ItemId)> chosen)
    {
        var watch = CustomLifecycle.Create(trip);
        lines.DriveThroughQueuesByRefillStationItemId.ObserveCountChanged(true)
            .Select(_ =>
            {
                var lanes = lines.DriveThroughQueuesByRefillStationItemId.Select(static p => (p.Value, p.Key)).ToList();
                return lanes.Count == 0
                    ? Observable.Return((Room: false, Lanes: lanes))
                    : lanes.Select(static l => l.Value.Queue.ObserveCountChanged(true).Select(c => c < l.Value.MaxQueueLength))
                        .CombineUsingOr().Select(room => (Room: room, Lanes: lanes));
            })
            .Switch()
            .Where(static s => s.Room)
            .Take(1)
            .Subscribe(s =>
            {
                watch.Reset();
                pass.LeaveQueue();
                var lane = s.Lanes.Where(static l => l.Value.Queue.Count < l.Value.MaxQueueLength)
                    .MinBy(static l => l.Value.Queue.Count);
                chosen((lane.Value, lane.Key));
            })
            .AddTo(watch);
    }

    private void Fill(int refillStationItemId, IDisposer trip, Action filled)
    {
        var filling = CustomLifecycle.Create(trip);
        var refill = refills.GetByItemId(refillStationItemId);
        var full = false;
        refill.OnRefillComplete.Take(1).Subscribe(() =>
        {
            full = true;
            filling.Reset();
            filled();
        }).AddTo(filling);
        // An abandoned trip frees the lane at once, so the next truck in it is not kept waiting for a tank nobody takes.
        filling.OnDisposal(() =>
        {
            if (!full)
                refill.CancelRefill();
        });
        refill.StartRefill();
    }

    private static DrivingPathDto Straight(IDrivingPath path, IEnumerable<Vector3> points) =>
        new() { Waypoints = [.. points], PathType = 0, PathEase = path.PathEase, TeleportToFirstPoint = false };
}

/// <summary>
/// Binds the drive-through and its trip step; the water station installs it into the level scope itself, where the
/// trips find their steps, with the line lengths, the lanes' refill models and the water station it drives through.
/// </summary>
public sealed class WaterStationDrivingInstaller : Foundation.Scopes.IInstaller
{
    public void InstallBindings(Foundation.Scopes.IScopeBuilder scope)
    {
        scope.Bind<WaterStationDriveThroughModel>().AsInterfaces();
        scope.Bind<WaterStationDrivingStepController>().AsInterfaces();
    }
}
