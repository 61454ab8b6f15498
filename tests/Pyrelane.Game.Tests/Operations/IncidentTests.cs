/*
 * Checks how calls live in a station's incident pool: how long they ring or wait, what they pay,
 * how they are saved, how many spawn and who hears of their changes. Apart from the configuration
 * test, the tests build an OperationsRig, spawn calls by hand, load them from a save or let the
 * spawner run, and move simulated time with Seconds. Quiet gives a rig without staff or phones, so
 * that a call changes when the test or a countdown changes it.
 */
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Incidents;

namespace Pyrelane.Game.Tests.Operations;

public sealed class IncidentTests
{
    /// <summary>
    /// With no phones the cap on spawned calls is 0, and with no operators or firefighters nobody
    /// picks a call up, so incidents come from the save or from the test's own SpawnIncident calls.
    /// </summary>
    private static OperationsRig Quiet(RigSavegame? save = null, float callExpiry = 30) =>
        new(save ?? RigSavegame.New(firefighters: 0, operators: 0), s => s.Set(StatType.PhoneAmount, 0), callExpiry: callExpiry);

    [Fact]
    public void A_call_nobody_takes_rings_for_its_whole_seconds_and_is_lost_unpaid_while_a_taken_one_is_not()
    {
        // The fraction of 30.9 is dropped: the untouched call is still there after 29.9 s and gone
        // after about 30.1 s, well before 30.9 s.
        using var rig = Quiet(callExpiry: 30.9f);
        var lost = rig.Station.IncidentModelPool.SpawnIncident(IncidentType.Fire);
        var taken = rig.Station.IncidentModelPool.SpawnIncident(IncidentType.Fire);
        rig.Seconds(29.9);
        taken.SetState(IncidentStateType.CallProcessing);
        Assert.Equal(2, rig.Calls.Count);

        rig.Seconds(0.2);

        Assert.Equal([taken], rig.Calls);
        Assert.Equal(0, rig.Cash);
    }

    [Fact]
    public void Waiting_for_a_crew_restarts_the_countdown_in_full_each_time()
    {
        using var rig = Quiet();
        var call = rig.Station.IncidentModelPool.SpawnIncident(IncidentType.Fire);
        call.SetState(IncidentStateType.WaitingForCrew);
        rig.Seconds(50);
        var told = 0;
        // Subscribing delivers the current state at once, which is the one notification counted
        // below. Setting the same state again tells nobody, yet restarts the 60 s wait: 50 s after
        // it the call is still there, 60.1 s after it the call is gone.
        call.State.Subscribe(_ => told++);

        call.SetState(IncidentStateType.WaitingForCrew);
        rig.Seconds(50);

        Assert.Equal(1, told);
        Assert.Contains(call, rig.Calls);
        rig.Seconds(10.1);
        Assert.DoesNotContain(call, rig.Calls);
    }

    [Fact]
    public void Completing_pays_the_income_times_the_boost_of_that_moment_then_ends_the_call()
    {
        using var rig = Quiet();
        rig.Boosts.Factor.Value = 2;
        var call = rig.Station.IncidentModelPool.SpawnIncident(IncidentType.Fire);
        var events = new List<string>();
        call.OnCompleted.Subscribe(() => events.Add("completed"));
        call.OnDisposed.Subscribe(() => events.Add("disposed"));

        call.Complete();
        // The second Complete must do nothing: the income is 120 and the boost 2, so one payment
        // gives 240 and a repeated one would give 480.
        call.Complete();

        Assert.Equal(240, rig.Cash);
        Assert.Equal(["completed", "disposed"], events);
        Assert.Empty(rig.Station.IncidentModelPool.GetAllIncidents());
    }

    [Fact]
    public void Saved_counts_come_back_as_ringing_or_waiting_calls_and_are_written_again_for_every_type_and_state()
    {
        var save = RigSavegame.New(firefighters: 0, operators: 0);
        save.Station.IncidentsPoolSavegame.Incidents.AddRange(
        [
            new IncidentsSavegame { Type = IncidentType.Fire, IncidentState = IncidentStateType.CallProcessing, Amount = 2 },
            new IncidentsSavegame { Type = IncidentType.Medical, IncidentState = IncidentStateType.WaitingForCrew, Amount = 1 },
        ]);

        using var rig = Quiet(save);

        Assert.All(rig.Calls, c => Assert.Equal(IncidentStateType.CallRinging, c.State.Value));
        Assert.Equal(2, rig.Calls.Count);
        Assert.Equal(IncidentStateType.WaitingForCrew,
            Assert.Single(rig.Station.IncidentModelPool.GetIncidents(IncidentType.Medical)).State.Value);
        // The rewritten list keeps the two loaded entries in place with new amounts, then appends
        // the missing pairs: 2 types times 3 saved states makes six entries, zeros included. The
        // two fire calls have moved from CallProcessing to CallRinging.
        Assert.Equal(
            ["Fire CallProcessing 0", "Medical WaitingForCrew 1", "Fire CallRinging 2", "Fire WaitingForCrew 0",
                "Medical CallRinging 0", "Medical CallProcessing 0"],
            save.Station.IncidentsPoolSavegame.Incidents.Select(i => $"{i.Type} {i.IncidentState} {i.Amount}"));
    }

    [Fact]
    public void A_saved_count_of_a_state_that_is_never_saved_stops_the_station()
    {
        var save = RigSavegame.New(firefighters: 0, operators: 0);
        save.Station.IncidentsPoolSavegame.Incidents.Add(
            new IncidentsSavegame { Type = IncidentType.Fire, IncidentState = IncidentStateType.Resolving, Amount = 1 });

        // The station is built inside the rig's constructor, so the bad entry surfaces there.
        // Throws accepts the exact exception type alone, so the error must not arrive wrapped.
        var error = Assert.Throws<ArgumentException>(() => Quiet(save));

        Assert.Equal("Incident state[Resolving] found in savegame is not defined in SavedIncidentStates as a valid state to be saved",
            error.Message);
    }

    [Theory]
    [InlineData(2.9, 3, 6)]
    [InlineData(0, 3, 0)]
    public void Calls_spawn_up_to_the_calls_per_phone_times_the_whole_phones(double phones, int perPhone, int cap)
    {
        // Half-second attempts over 10 s give about twenty tries, more than the cap, and an expiry
        // of 1000 s keeps calls from leaving meanwhile. So the count is the cap: 2.9 phones count
        // as 2, times 3 gives 6.
        using var rig = new OperationsRig(RigSavegame.New(firefighters: 0, operators: 0), s =>
        {
            s.Set(StatType.PhoneAmount, phones);
            s.Set(StatType.IncidentSpawnInterval, 0.5);
        }, fire: m => m with { CallCapPerPhone = perPhone }, callExpiry: 1000);

        rig.Seconds(10);

        Assert.Equal(cap, rig.Calls.Count);
        Assert.Empty(rig.Station.IncidentModelPool.GetIncidents(IncidentType.Medical));
    }

    [Fact]
    public void A_changed_spawn_interval_applies_from_the_next_attempt_and_attempts_at_a_full_station_make_no_garbage()
    {
        using var rig = new OperationsRig(RigSavegame.New(firefighters: 0, operators: 0), s =>
        {
            s.Set(StatType.PhoneAmount, 1);
            s.Set(StatType.IncidentSpawnInterval, 1);
        }, fire: m => m with { CallCapPerPhone = 4 }, callExpiry: 1000);
        rig.Seconds(1.5);
        Assert.Equal(2, rig.Calls.Count);

        // The attempt booked at 1 s still comes a second later; the one after it waits the new three seconds.
        rig.Stats.Set(StatType.IncidentSpawnInterval, 3);
        rig.Seconds(1);
        Assert.Equal(3, rig.Calls.Count);
        rig.Stats.Set(StatType.IncidentSpawnInterval, 1);
        // The attempt at 2 s booked the next one for 5 s under the interval of 3, so lowering the
        // interval at 2.5 s does not bring it forward: nothing new at 4.5 s, the fourth call by
        // 5.5 s.
        rig.Seconds(2);
        Assert.Equal(3, rig.Calls.Count);
        rig.Seconds(1);
        Assert.Equal(4, rig.Calls.Count);

        // Full now: each attempt finds no room. Booking every attempt afresh cost about 200 bytes an attempt.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The count covers what this thread allocates during some 300 frames, so garbage from
        // another part of the frame loop fails the test too.
        rig.Seconds(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(4, rig.Calls.Count);
    }

    [Fact]
    public void Watching_the_calls_hears_arrivals_state_changes_and_departures_and_nothing_of_a_call_that_has_gone()
    {
        using var rig = Quiet();
        var pool = rig.Station.IncidentModelPool;
        var early = pool.SpawnIncident(IncidentType.Fire);
        var heard = 0;
        using (pool.ObserveAnyIncidentStateChange().Subscribe(_ => heard++))
        {
            // The existing call is reported on subscribing, which makes 1; its state change, the
            // new call's arrival and that call's change bring the count to 4.
            Assert.Equal(1, heard);
            early.SetState(IncidentStateType.CallProcessing);
            var late = pool.SpawnIncident(IncidentType.Medical);
            late.SetState(IncidentStateType.CallProcessing);
            Assert.Equal(4, heard);

            early.Dispose();
            // Disposing the early call is heard as the fifth event; the state set on it afterwards
            // is not heard, and the late call's change makes six.
            early.SetState(IncidentStateType.WaitingForCrew);
            late.SetState(IncidentStateType.WaitingForCrew);
            Assert.Equal(6, heard);
        }

        pool.SpawnIncident(IncidentType.Fire).SetState(IncidentStateType.CallProcessing);
        Assert.Equal(6, heard);
    }

    [Fact]
    public void The_configuration_names_its_types_in_list_order_and_averages_the_crews()
    {
        var standard = IncidentsConfig.Standard;
        var config = new IncidentsConfig(1, 1, [standard.GetMapping(IncidentType.Medical), standard.GetMapping(IncidentType.Fire)]);

        Assert.Equal([IncidentType.Medical, IncidentType.Fire], config.GetIncidentTypes());
        // The mean over the two mappings keeps its fraction; integer division would give 3.
        Assert.Equal(3.5, config.GetAverageStaffPerVehicle());
        Assert.Equal(IncidentType.Medical, config.AreaToIncidentType(Game.FireStation.AreaType.MedicalGarage));
        Assert.False(config.IsEmergencyStaff(Game.FireStation.AreaType.Lobby));
        Assert.Throws<ArgumentException>(() =>
            new IncidentsConfig(1, 1, [standard.GetMapping(IncidentType.Fire), standard.GetMapping(IncidentType.Fire)]).GetIncidentTypes());
    }

}
