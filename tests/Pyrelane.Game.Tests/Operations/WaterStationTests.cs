/*
 * Checks how trucks queue for water and fill their tanks on the way to a call. The first test
 * works the queue alone, with bare vehicle models entering and leaving it by hand. The other two
 * run the whole operation on a rig with a water station, step by step until a condition holds, and
 * then compare fills, cancels, cash, queues and the truck's position. Both end by asking for an
 * empty error log.
 */
using System.Numerics;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations.Driving.DrivingPaths;
using Pyrelane.Game.Operations.Driving.Queueing;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Tests.Operations;

public sealed class WaterStationTests
{
    [Fact]
    public void Trucks_take_places_in_arrival_order_only_the_head_leaves_and_those_behind_move_up()
    {
        var line = new DriveThroughQueue(DrivingPathKey.WaterStationPreQueue, 3);
        var owner = new Disposer(new RecordingLogger(), DisposerType.Level);
        // The null first argument holds up only while the queueing steps used here leave it alone.
        var trucks = Enumerable.Range(0, 3).Select(_ => new DriveThroughVehicleModel(null!, owner)).ToList();
        foreach (var truck in trucks)
            truck.EnterQueue(line, CustomLifecycle.Create(owner));
        Assert.Equal([0, 1, 2], trucks.Select(t => t.PlaceInQueue.Value));

        // The truck in the middle asks to leave and nothing happens: leaving works from the head
        // only, so all three still stand in line.
        trucks[1].LeaveQueue();
        Assert.Equal(3, line.Queue.Count);

        // With the head gone, the second truck moves up to place 0 and the third to 1; Reverse
        // turns these into the expected 1 and 0.
        trucks[0].LeaveQueue();
        Assert.Equal([1, 0], trucks.Skip(1).Select(t => t.PlaceInQueue.Value).Reverse());
        // Withdraw takes a truck out from behind the head, where LeaveQueue would have left it
        // standing.
        trucks[2].Withdraw();
        Assert.Equal([trucks[1]], line.Queue);
        Assert.Equal(0, trucks[1].PlaceInQueue.Value);
    }

    [Fact]
    public void A_truck_fills_its_tank_at_the_head_of_a_lane_on_its_way_and_the_call_still_pays_once()
    {
        using var rig = new OperationsRig(waterStation: true);
        var lines = rig.Resolve<IWaterStationDriveThroughModel>();
        var visited = new List<Vector3>();
        rig.StartFigures();

        rig.RunUntil(() => rig.Truck.State.Value == EmergencyVehicleState.Driving, "the truck leaves");
        rig.RunUntil(() =>
        {
            // The condition runs again and again while the rig steps, so it doubles as a recorder.
            // The exact comparison notes a spot only when the truck's view lands precisely on it,
            // not when it merely passes close by.
            if (rig.TruckView.Position == new Vector3(44, 0, 24) || rig.TruckView.Position == new Vector3(38, 0, 20))
                visited.Add(rig.TruckView.Position);
            return rig.Cash > 0;
        }, "the call is paid");

        Assert.Equal(1, rig.Refills!.Fills);
        Assert.Equal(new Vector3(38, 0, 20), visited[0]);
        Assert.Contains(new Vector3(44, 0, 24), visited);
        Assert.Empty(lines.PreQueue.Queue);
        Assert.Empty(lines.DriveThroughQueues[0].Queue);
        // One call pays 120, so paying twice for a trip with a stop for water would show as 240.
        Assert.Equal(120, rig.Cash);
        Assert.Equal(OperationsRig.ParkingPosition, rig.TruckView.Position);
        Assert.Empty(rig.Logger.Errors);
    }

    [Fact]
    public void Letting_go_the_crew_of_a_filling_truck_frees_its_lane_and_the_next_crew_fills_and_is_paid_once()
    {
        using var rig = new OperationsRig(RigSavegame.New(firefighters: 8), s =>
        {
            // Two phones and a short interval bring in a second call soon, so there is work left
            // for the crew that follows.
            s.Set(StatType.PhoneAmount, 2);
            s.Set(StatType.IncidentSpawnInterval, 1);
        }, waterStation: true);
        var lines = rig.Resolve<IWaterStationDriveThroughModel>();
        rig.StartFigures();
        rig.RunUntil(() => rig.Calls.Count == 2, "a second call");
        // Spreads further calls so far apart that the cash compared below comes from these two
        // calls alone.
        rig.Stats.Set(StatType.IncidentSpawnInterval, 10_000);
        rig.RunUntil(() => rig.Refills!.AnyRefilling, "the first truck fills its tank");

        rig.Station.StaffHiringModelPool.GetModel(AreaType.Garage).Fire();

        Assert.Equal((1, false), (rig.Refills!.Cancels, rig.Refills.AnyRefilling));
        Assert.Empty(lines.DriveThroughQueues[0].Queue);
        Assert.Equal(OperationsRig.ParkingPosition, rig.TruckView.Position);
        // The first call is paid even though its crew was let go halfway through filling. Waiting
        // for more than 120 below therefore waits for the second call, and 240 means that each
        // paid once.
        Assert.Equal(120, rig.Cash);

        rig.RunUntil(() => rig.Cash > 120, "the second call is paid");
        Assert.Equal((2, 1, 240), (rig.Refills.Fills, rig.Refills.Cancels, rig.Cash));
        Assert.Empty(lines.PreQueue.Queue);
        Assert.Empty(rig.Logger.Errors);
    }
}
