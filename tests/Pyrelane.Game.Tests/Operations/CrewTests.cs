/*
 * Checks how emergency staff are counted, dispatched, seated and placed at the station. The first
 * tests drive the activity tracker alone over a savegame record, where members come and go singly
 * but are saved as whole crews. The rest build a full rig in which a call in WaitingForCrew is
 * matched with idle members on the next frame, the members board a truck, and the truck leaves
 * once they are all deployed. Two tests also hold steps of the dispatch to zero allocated bytes.
 */
using System.Numerics;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Queuing;
using Pyrelane.Game.Operations.Staff;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Tests.Operations;

public sealed class CrewTests
{
    /// <summary>
    /// Returns the record together with the tracker because the tracker writes its crew counts into
    /// it; tests read the saved result there. Passing a filled record plays the part of loading a
    /// save.
    /// </summary>
    private static (CrewActivityTrackerModel Tracker, StaffSavegame Record) Tracker(int crewSize, StaffSavegame? record = null)
    {
        record ??= new StaffSavegame();
        var persistence = new StaffPersistence(record, new Disposer(new RecordingLogger(), DisposerType.Level));
        return (new CrewActivityTrackerModel(IncidentType.Fire, persistence, crewSize), record);
    }

    [Fact]
    public void Crews_are_counted_whole_as_every_second_member_enters_or_leaves_an_activity()
    {
        var (tracker, record) = Tracker(crewSize: 2);
        var counts = new List<string>();
        // Takes a snapshot as text, since the record is changed in place and a stored reference
        // would show only the final counts.
        void Note() => counts.Add(string.Join(" ", record.CrewCountByActivity.Select(c => $"{c.Key}:{c.Value}")));

        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(EmergencyStaffActivity.Idle, tracker.TakeInitialActivity());
            Note();
        }

        // With four idle members in crews of two, the first to leave changes nothing: three idle
        // members still count as two crews and the one at Equip as none. When the second follows,
        // both numbers change together, giving "Idle:1 Equip:1".
        tracker.OnStaffFinishedActivity(EmergencyStaffActivity.Idle);
        tracker.OnStaffStartedActivity(EmergencyStaffActivity.Equip);
        Note();
        tracker.OnStaffFinishedActivity(EmergencyStaffActivity.Idle);
        tracker.OnStaffStartedActivity(EmergencyStaffActivity.Equip);
        Note();

        Assert.Equal(["", "Idle:1", "Idle:1", "Idle:2", "Idle:2", "Idle:1 Equip:1"], counts);
    }

    [Fact]
    public void Saved_crews_are_handed_back_one_member_at_a_time_the_last_activity_first_then_idle()
    {
        var record = new StaffSavegame
        {
            CrewCountByActivity = { [EmergencyStaffActivity.Garage] = 1, [EmergencyStaffActivity.Cooldown] = 1, [EmergencyStaffActivity.Equip] = 0 },
        };
        var (tracker, _) = Tracker(crewSize: 2, record);

        // Each saved crew is worth two members, so two crews fill four of the five requests. The
        // fifth finds nothing saved and falls back to Idle, and the saved zero for Equip hands out
        // nobody.
        var handedOut = Enumerable.Range(0, 5).Select(_ => tracker.TakeInitialActivity()).ToList();

        Assert.Equal(
            [EmergencyStaffActivity.Cooldown, EmergencyStaffActivity.Cooldown, EmergencyStaffActivity.Garage,
                EmergencyStaffActivity.Garage, EmergencyStaffActivity.Idle], handedOut);
        Assert.Equal(0, record.CrewCountByActivity[EmergencyStaffActivity.Equip]);
        // This tally is in members, not crews, so a lone idle member shows as one although it
        // fills no crew.
        Assert.Equal(1, tracker.StaffCountByActivityStarted[EmergencyStaffActivity.Idle]);
    }

    /// <summary>
    /// Five activities map onto three states: a member saved on the way out resumes as Deploying,
    /// and one saved on the way back as Cooldown.
    /// </summary>
    [Theory]
    [InlineData(EmergencyStaffActivity.Idle, EmergencyStaffState.Idling)]
    [InlineData(EmergencyStaffActivity.Equip, EmergencyStaffState.Deploying)]
    [InlineData(EmergencyStaffActivity.Garage, EmergencyStaffState.Deploying)]
    [InlineData(EmergencyStaffActivity.Unequip, EmergencyStaffState.Cooldown)]
    [InlineData(EmergencyStaffActivity.Cooldown, EmergencyStaffState.Cooldown)]
    public void A_member_starts_in_the_state_of_its_saved_activity(EmergencyStaffActivity activity, EmergencyStaffState state) =>
        Assert.Equal(state, activity.ToInitialStaffState());

    [Fact]
    public void Dispatch_sends_whole_crews_to_the_oldest_waiting_calls_at_the_next_frame_and_seats_them_in_one_truck()
    {
        using var rig = new OperationsRig(RigSavegame.New(firefighters: 5, operators: 0), s => s.Set(StatType.PhoneAmount, 0),
            fire: m => m with { StaffPerVehicle = 3 });
        var pool = rig.Station.IncidentModelPool;
        var older = pool.SpawnIncident(IncidentType.Fire);
        var newer = pool.SpawnIncident(IncidentType.Fire);
        // The calls are put straight into the waiting state, which is why the rig needs no
        // operators. The members stay idle until a frame runs, as the check below confirms.
        older.SetState(Game.Operations.IncidentStateType.WaitingForCrew);
        newer.SetState(Game.Operations.IncidentStateType.WaitingForCrew);
        Assert.All(rig.Firefighters, f => Assert.Equal(EmergencyStaffState.Idling, f.State.Value));

        rig.Frames(1);

        // Five members make one crew of three with two left over. Those two are not sent as a
        // partial crew, so the newer call keeps waiting.
        Assert.Equal(Game.Operations.IncidentStateType.CrewAssigned, older.State.Value);
        Assert.Equal(Game.Operations.IncidentStateType.WaitingForCrew, newer.State.Value);
        Assert.Equal([EmergencyStaffState.Deploying, EmergencyStaffState.Deploying, EmergencyStaffState.Deploying,
            EmergencyStaffState.Idling, EmergencyStaffState.Idling], rig.Firefighters.Select(f => f.State.Value));

        var dispatch = rig.Station.IncidentDispatchModelPool.GetModel(IncidentType.Fire);
        var crew = rig.Firefighters.Take(3).ToList();
        // The dispatch is asked once per member and has to name the same truck each time, or the
        // crew would be split.
        foreach (var member in crew)
            member.AssignVehicle(dispatch.GetVehicleToDispatchWith());
        Assert.Equal(crew, rig.Truck.AssignedCrew);
        Assert.Equal(EmergencyVehicleState.AwaitingCrew, rig.Truck.State.Value);
        // Full means that every seat is assigned, while ready also needs each member to be
        // Deployed, so a full truck still waits.
        Assert.True(rig.Truck.CrewFull.Value);
        Assert.False(rig.Truck.CrewReady.Value);
        crew[0].SetState(EmergencyStaffState.Deployed);
        crew[1].SetState(EmergencyStaffState.Deployed);
        Assert.Equal(EmergencyVehicleState.AwaitingCrew, rig.Truck.State.Value);

        // The last member's change of state sends the truck off and moves the call to Resolving
        // directly, with no frame run in between.
        crew[2].SetState(EmergencyStaffState.Deployed);

        Assert.Equal(EmergencyVehicleState.Driving, rig.Truck.State.Value);
        Assert.Equal(Game.Operations.IncidentStateType.Resolving, older.State.Value);
    }

    [Fact]
    public void The_members_after_the_first_board_the_truck_their_crew_fills_and_asking_for_it_makes_no_garbage()
    {
        using var rig = new OperationsRig(RigSavegame.New(firefighters: 3, operators: 0), s => s.Set(StatType.PhoneAmount, 0),
            fire: m => m with { StaffPerVehicle = 3 });
        var call = rig.Station.IncidentModelPool.SpawnIncident(IncidentType.Fire);
        call.SetState(Game.Operations.IncidentStateType.WaitingForCrew);
        rig.Frames(1);
        var dispatch = rig.Station.IncidentDispatchModelPool.GetModel(IncidentType.Fire);
        // The first request stays outside the measurement because it is the one that picks a
        // truck; the two measured requests should only find the truck that is already being
        // filled.
        rig.Firefighters[0].AssignVehicle(dispatch.GetVehicleToDispatchWith());

        var before = GC.GetAllocatedBytesForCurrentThread();
        var second = dispatch.GetVehicleToDispatchWith();
        var third = dispatch.GetVehicleToDispatchWith();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(rig.Truck, second);
        Assert.Same(rig.Truck, third);
        Assert.Equal(Game.Operations.IncidentStateType.VehicleAssigned, call.State.Value);
        // Filtering the vehicles into fresh lists at each ask cost about 340 bytes a member.
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Members_changing_state_with_no_call_to_send_them_to_cost_the_dispatch_nothing()
    {
        using var rig = new OperationsRig(RigSavegame.New(firefighters: 5, operators: 0), s => s.Set(StatType.PhoneAmount, 0),
            fire: m => m with { StaffPerVehicle = 3 });
        var member = rig.Firefighters[4];
        // Each round makes the same member unavailable and idle again before running a frame, so
        // the dispatch has a change to react to every time.
        long Frames(int count)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < count; i++)
            {
                member.SetState(EmergencyStaffState.Cooldown);
                member.SetState(EmergencyStaffState.Idling);
                rig.Frames(1);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The result of this warm-up is dropped, which keeps one-time costs out of the hundred
        // frames measured next.
        Frames(10);
        var allocated = Frames(100);

        // Five idle members would be enough for a crew of three, so it is the lack of a waiting
        // call that keeps them here.
        Assert.All(rig.Firefighters, f => Assert.Equal(EmergencyStaffState.Idling, f.State.Value));
        // Copying the idle members and the calls into fresh lines at each look cost 176 bytes a frame here.
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_member_leaves_its_truck_crew_when_its_call_ends_and_gives_back_its_point_when_let_go()
    {
        using var rig = new OperationsRig(RigSavegame.New(firefighters: 0, operators: 0), s => s.Set(StatType.PhoneAmount, 0));
        var member = rig.Station.EmergencyStaffModelPool.Create(IncidentType.Fire);
        var call = rig.Station.IncidentModelPool.SpawnIncident(IncidentType.Fire);
        // The call is put on the truck by hand, without the dispatch, because only the link
        // between call, truck and member matters here.
        rig.Truck.Incident.Value = Foundation.Optionals.Optional.Of(call);
        member.AssignVehicle(rig.Truck);
        // The index counts from zero, so the first to board gets 0, and the fallback of -1 stands
        // for having no seat.
        Assert.Equal(0, member.IndexOnCrew.ValueOr(-1));

        call.Dispose();

        Assert.False(member.AssignedEmergencyVehicle.IsPresent);
        Assert.False(member.IndexOnCrew.IsPresent);
        Assert.Empty(rig.Truck.AssignedCrew);

        var locker = rig.Station.InteractionPointPool.GetFirstInteractablePoint(AreaType.Equipment).ValueOr(default(IInteractionPointModel)!);
        member.Occupy(locker);
        // The member is removed while it occupies the locker, so the point can be free again only
        // if the removal releases it.
        rig.Station.EmergencyStaffModelPool.Remove(member);
        Assert.True(locker.IsInteractable.Value);
        Assert.Equal(0, rig.Savegame.Station.Staff[(int)AreaType.Garage].StaffAmount);
        Assert.Empty(rig.Firefighters);
    }

    [Fact]
    public void Idle_staff_walk_in_one_at_a_time_and_saved_crews_appear_at_their_lines_at_once()
    {
        var save = RigSavegame.New(firefighters: 7);
        // The saved crew has to be entered before the rig is built from the save. One crew is four
        // members here, which leaves three of the seven to come in as idle.
        save.Station.Staff[(int)AreaType.Garage].CrewCountByActivity[EmergencyStaffActivity.Equip] = 1;
        using var rig = new OperationsRig(save, s => s.Set(StatType.PhoneAmount, 0));
        var appeared = new List<(int Frame, Vector3 At)>();
        rig.StartFigures();

        for (var frame = 0; frame < 60; frame++)
        {
            // Figures are only added during this loop, so skipping the earlier count leaves those
            // that appeared in this very frame.
            var before = rig.Scene.Figures.Count;
            rig.Frames(1);
            appeared.AddRange(rig.Scene.Figures.Skip(before).Select(f => (frame, f.Position)));
        }

        var equipSlot = rig.Scene.QueueViews[FireStationQueueIdentifier.EquipmentRoomEquip].GetPositionInQueue(1);
        Assert.Equal(7, appeared.Count);
        // All four members of the saved crew appear in frame 0, and at the same spot in the
        // equipment line.
        Assert.All(appeared.Take(4), a => Assert.Equal((0, equipSlot), (a.Frame, a.At)));
        var walkers = appeared.Skip(4).ToList();
        Assert.All(walkers, a => Assert.Equal(OperationsRig.SpawnPoint, a.At));
        Assert.Equal(1, walkers[0].Frame);
        // The three walkers are at most ten frames apart starting from frame 1, so the last is in
        // by frame 21, well inside the sixty frames watched.
        Assert.All(walkers.Zip(walkers.Skip(1)), pair => Assert.InRange(pair.Second.Frame - pair.First.Frame, 9, 10));
    }
}
