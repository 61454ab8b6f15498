using System.Numerics;
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation.WaterStation.Refilling;
using Pyrelane.Game.Operations.Driving.DrivingPaths;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Operations.Driving.Queueing;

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
            Action? endFill = null;
            trip.OnDisposal(() =>
            {
                if (leftOnTime)
                    return;
                // The refill ends before the lane is given up: the truck behind may head the lane at once and must
                // find it free.
                endFill?.Invoke();
                pass.Withdraw();
                pass.Dispose();
            });
            ReachHead(pass, lines.PreQueue, trip, () =>
                SelectLane(pass, trip, lane =>
                    ReachHead(pass, lane.Queue, trip, () =>
                        Fill(lane.ItemId, trip, end => endFill = end, () =>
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

    /// <summary>
    /// Fills the tank at the lane's head; <paramref name="ending"/> hears how to end this refill early, which ends it
    /// once and never touches a later truck's refill of the same lane.
    /// </summary>
    private void Fill(int refillStationItemId, IDisposer trip, Action<Action> ending, Action filled)
    {
        var filling = CustomLifecycle.Create(trip);
        var refill = refills.GetByItemId(refillStationItemId);
        var over = false;
        // An abandoned trip frees the lane at once, so the next truck in it is not kept waiting for a tank nobody takes.
        void End()
        {
            if (over)
                return;
            over = true;
            refill.CancelRefill();
        }

        refill.OnRefillComplete.Take(1).Subscribe(() =>
        {
            over = true;
            filling.Reset();
            filled();
        }).AddTo(filling);
        filling.OnDisposal(End);
        ending(End);
        refill.StartRefill();
    }

    private static DrivingPathDto Straight(IDrivingPath path, IEnumerable<Vector3> points) =>
        new() { Waypoints = [.. points], PathType = 0, PathEase = path.PathEase, TeleportToFirstPoint = false };
}
