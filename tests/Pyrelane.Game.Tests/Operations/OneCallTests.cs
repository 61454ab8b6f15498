/*
 * Plays a single fire call through a whole rigged station, once without a break and once across a
 * restart from the same save, and checks that it pays 120 exactly once. In the unbroken run the
 * subscriptions are made before frames run, so the recorded states begin with the current ones.
 * RunUntil steps frames until a goal is met, or fails the test when its time runs out.
 */
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Staff;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Tests.Operations;

public sealed class OneCallTests
{
    [Fact]
    public void A_call_rings_is_taken_and_a_crew_of_four_equips_drives_out_comes_back_pays_once_and_cools_down()
    {
        using var rig = new OperationsRig();
        rig.StartFigures();
        // The first call is there before any frame has run. With a cap of 1 and 10,000 s between
        // spawn attempts, no second one disturbs the run.
        var call = Assert.Single(rig.Calls);
        var seen = new List<string>();
        call.State.Subscribe(state => seen.Add(state.ToString()));
        var truckStates = new List<EmergencyVehicleState>();
        rig.Truck.State.Subscribe(truckStates.Add);

        rig.RunUntil(() => rig.Cash > 0, "the call is paid");

        Assert.Equal(["CallRinging", "CallProcessing", "WaitingForCrew", "CrewAssigned", "VehicleAssigned", "Resolving"], seen);
        Assert.Equal(
            [EmergencyVehicleState.Idle, EmergencyVehicleState.AwaitingCrew, EmergencyVehicleState.Driving, EmergencyVehicleState.Idle],
            truckStates);
        Assert.Equal(120, rig.Cash);
        // The payout rises over the truck in the city's cash, with a burst of notes where the truck stands.
        Assert.Equal(["$ 120"], rig.Texts.Texts);
        Assert.Empty(rig.Calls);
        Assert.Equal(OperationsRig.ParkingPosition, rig.TruckView.Position);
        Assert.Equal([OperationsRig.ParkingPosition], rig.CashBursts.At);

        // Payment comes before the crew has settled, so the test goes on until state, activity and
        // equipment are back to rest, then reads the cash again to catch a late second payment.
        rig.RunUntil(() => rig.Firefighters.All(f => f.State.Value == EmergencyStaffState.Idling
            && f.CurrentActivity == EmergencyStaffActivity.Idle && !f.IsEquipped.Value), "the crew is idle again");
        Assert.Equal(120, rig.Cash);
        Assert.All(rig.Scene.Figures, f => Assert.True(f.Visible));
        // Counts crews, not people: the four firefighters make 1.
        Assert.Equal(1, rig.Savegame.Station.Staff[(int)Game.FireStation.AreaType.Garage].CrewCountByActivity[EmergencyStaffActivity.Idle]);
        Assert.Empty(rig.Logger.Errors);
    }

    [Fact]
    public void Quitting_with_the_truck_out_pays_that_call_exactly_once_after_the_restart()
    {
        var save = RigSavegame.New();
        using (var first = new OperationsRig(save))
        {
            first.StartFigures();
            first.RunUntil(() => first.Truck.State.Value == EmergencyVehicleState.Driving, "the truck leaves");
            first.Seconds(2);
            Assert.Equal(0, first.Cash);
        }

        // Disposing the first rig leaves the crew saved under Garage and the call unpaid; the
        // second rig is built from that same save object.
        Assert.Equal(1, save.Station.Staff[(int)Game.FireStation.AreaType.Garage].CrewCountByActivity[EmergencyStaffActivity.Garage]);
        using var second = new OperationsRig(save);
        var call = Assert.Single(second.Calls);
        // The call resumes at CrewAssigned although its truck was already driving, so the trip is
        // made again from the garage and the payment falls in the second run.
        Assert.Equal(Game.Operations.IncidentStateType.CrewAssigned, call.State.Value);
        Assert.All(second.Firefighters, f => Assert.Equal(EmergencyStaffActivity.Garage, f.CurrentActivity));
        second.StartFigures();

        second.RunUntil(() => second.Cash > 0, "the restored call is paid");
        second.RunUntil(() => second.Firefighters.All(f => f.State.Value == EmergencyStaffState.Idling
            && f.CurrentActivity == EmergencyStaffActivity.Idle), "the crew is idle again");

        Assert.Equal(120, second.Cash);
        Assert.Equal(["$ 120"], second.Texts.Texts);
        Assert.Empty(second.Calls);
        Assert.Empty(second.Logger.Errors);
    }

}
