/*
 * Plays whole incidents on a running station, with figures walking and trucks driving, and
 * disturbs them midway by firing a crew, blocking a seat, removing a queued member or moving a
 * parking place. Most tests run the rig until a named condition holds, make the disturbance, and
 * then check cash, states and positions. A paid call is worth 120, so the cash shows how many
 * calls were completed.
 */
using System.Numerics;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Driving;
using Pyrelane.Game.Operations.Queuing;
using Pyrelane.Game.Operations.Staff;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Tests.Operations;

/// <summary>Faults of a running station that once stranded a crew, paid a call early or moved a truck home mid-trip.</summary>
public sealed class FaultTests
{
    [Fact]
    public void Firing_the_crew_of_a_truck_on_its_trip_brings_it_home_so_the_next_call_gets_a_whole_trip_of_its_own()
    {
        using var rig = new OperationsRig(RigSavegame.New(firefighters: 8), s =>
        {
            s.Set(StatType.PhoneAmount, 2);
            s.Set(StatType.IncidentSpawnInterval, 1);
        });
        rig.StartFigures();
        rig.RunUntil(() => rig.Calls.Count == 2, "a second call");
        // Once two calls exist the interval is made very long, so that no third call can blur the
        // cash counted below.
        rig.Stats.Set(StatType.IncidentSpawnInterval, 10_000);
        rig.RunUntil(() => rig.Truck.State.Value == EmergencyVehicleState.Driving, "the first crew drives out");
        rig.Seconds(3);
        // Both crews must be committed before the firing, so that it hits a crew already on its
        // trip while the other still has to wait for the truck.
        rig.RunUntil(() => rig.Firefighters.All(f => f.State.Value == EmergencyStaffState.Deploying
            || f.State.Value == EmergencyStaffState.Deployed), "the second crew is on its way too");
        var hiring = rig.Station.StaffHiringModelPool.GetModel(AreaType.Garage);

        hiring.Fire();

        // Firing takes the crew on the road. Its call is paid at once, and the truck is back at
        // its parking place with no paths queued, without a frame being run.
        Assert.Equal(4, rig.Firefighters.Count);
        Assert.Equal(120, rig.Cash);
        Assert.Equal(EmergencyVehicleState.Idle, rig.Truck.State.Value);
        Assert.Equal(DrivingVehicleState.Idle, rig.Truck.DrivingVehicleModel.VehicleState.Value);
        Assert.Empty(rig.Truck.DrivingVehicleModel.PathsQueue);
        Assert.Equal(OperationsRig.ParkingPosition, rig.TruckView.Position);

        rig.RunUntil(() => rig.Truck.State.Value == EmergencyVehicleState.Driving, "the second crew drives out");
        var leftAt = rig.Elapsed;
        rig.RunUntil(() => rig.Cash > 120, "the second call is paid");
        Assert.Equal(240, rig.Cash);
        // Close to twenty seconds or more shows that the second trip was timed from its own
        // departure and inherited nothing from the interrupted one.
        Assert.InRange(rig.Elapsed - leftAt, 19.9, 23);
    }

    [Fact]
    public void A_member_whose_seat_cannot_be_reached_gives_it_back_starts_again_and_its_truck_still_leaves()
    {
        using var rig = new OperationsRig();
        var failures = 0;
        // The counter rises only when the first garage point is looked up, because the area and
        // index are tested before it. The first lookup gets a place that cannot be reached, and
        // later ones get null and keep the normal point.
        rig.Scene.MovedPoints = point =>
            point.Area == AreaType.Garage && point.PointIndex == 0 && failures++ == 0 ? new Vector3(60, 0, 60) : null;
        rig.StartFigures();

        rig.RunUntil(() => rig.Cash > 0, "the call is paid");

        // Two lookups mean one failed attempt and one retry, matching the single error logged
        // below.
        Assert.Equal(2, failures);
        Assert.Single(rig.Logger.Errors, e => e.StartsWith("Destination could not be reached", StringComparison.Ordinal));
        Assert.Equal(120, rig.Cash);
    }

    [Fact]
    public void A_member_let_go_gives_up_its_place_in_a_line()
    {
        using var rig = new OperationsRig();
        var pool = rig.Station.EmergencyStaffModelPool;
        var member = pool.Create(IncidentType.Fire);
        var line = rig.Station.QueueModelPool.GetQueueModel(FireStationQueueIdentifier.Kitchen);
        var ticket = line.GetQueueTicket();
        // The member now holds the ticket, so removing the member must both empty the line and
        // mark the ticket as consumed.
        member.SetQueueTicket(ticket);

        pool.Remove(member);

        Assert.Empty(line.Queue);
        Assert.Equal(QueueTicketState.Consumed, ticket.State);
    }

    [Fact]
    public void A_new_parking_place_waits_for_the_truck_to_come_home()
    {
        using var rig = new OperationsRig();
        rig.StartFigures();
        rig.RunUntil(() => rig.Truck.State.Value == EmergencyVehicleState.Driving, "the truck leaves");
        rig.Seconds(1);
        var moved = new Vector3(22, 0, 6);

        // The place changes while the truck is out. The view must not jump there on the next
        // frame, only stand there once the call is paid.
        rig.Truck.ParkingConfig.Value = Optional.Of<IEmergencyVehicleParkingConfig>(new Parking(moved, Quaternion.Identity));
        rig.Frames(1);

        Assert.NotEqual(moved, rig.TruckView.Position);
        Assert.True(rig.TruckView.Position.Z > 6.5f, "the truck is still out on the road");
        rig.RunUntil(() => rig.Cash > 0, "the truck is back");
        Assert.Equal(moved, rig.TruckView.Position);
    }
}
