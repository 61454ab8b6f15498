/*
 * Exercises the lobby of a rigged station: who sits at which phone, when hiring and letting go are
 * allowed and what they cost, how a seated operator works through ringing calls, and when saved
 * staff appear. The lobby has two phones, items 10 and 11, which count as bought once their level
 * is above 0. The tests vary those levels, the saved staff, the locked areas or the stats, then
 * call the pools or step frames.
 */
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations;

namespace Pyrelane.Game.Tests.Operations;

public sealed class LobbyTests
{
    [Theory]
    [InlineData(1, 11)]
    [InlineData(2, 11)]
    public void Saved_operators_sit_at_bought_phones_first_whatever_the_phone_order(int operators, int firstSeatedAt)
    {
        using var rig = new OperationsRig(RigSavegame.New(operators: operators), phoneLevels: [0, 1]);

        // Phone 10 has level 0 and phone 11 level 1, so the first operator must skip to 11. With
        // two operators and one bought phone, both are still kept.
        var staff = rig.Station.PhoneOperatorStaffModelPool.Staff;
        Assert.Equal(operators, staff.Count);
        Assert.Equal(firstSeatedAt, staff[0].AssignedPhone.LobbyItem.ItemId);
        Assert.True(staff[0].AssignedPhone.CanProcessIncidents);
    }

    [Fact]
    public void A_hire_with_no_free_bought_phone_is_refused_and_costs_nothing_and_one_operator_is_never_let_go()
    {
        using var rig = new OperationsRig();
        rig.Resolve<ICashPersistence>().Cash.Value = 1000;
        var hiring = rig.Station.StaffHiringModelPool.GetModel(AreaType.Lobby);
        // Two slots and one operator leave CanHire true although no bought phone is free, so the
        // refusal has to come from Hire itself, before any cash is taken.
        Assert.True(hiring.CanHire.Value);

        hiring.Hire();

        Assert.Equal(["Cannot hire staff"], rig.Logger.Errors);
        Assert.Equal(1000, rig.Cash);
        Assert.Equal(1, hiring.HiredAmount.Value);

        rig.Station.Items.Items.Single(i => i.ItemId == 11).SetLevel(1);
        hiring.Hire();
        Assert.Equal(900, rig.Cash);
        Assert.Equal(2, hiring.HiredAmount.Value);
        Assert.Equal(2, rig.Savegame.Station.Staff[(int)AreaType.Lobby].StaffAmount);
        // Four firefighters from the default save and two operators make six people at 15 each.
        Assert.Equal(6 * 15, rig.Station.CashFlow.TotalWagesPerGameHour.Value);
        Assert.False(hiring.CanHire.Value, "the two slots are taken");

        Assert.Equal([new System.Numerics.Vector3(2, 0, 3), new System.Numerics.Vector3(3, 0, 3)],
            rig.Scene.Operators.Select(o => o.Position));
        Assert.All(rig.Scene.Operators, o => Assert.True(o.IsSeated));

        // The operator at phone 11, hired last, is the one to go. With one left CanFire is false,
        // and a further Fire changes nothing.
        hiring.Fire();
        Assert.Equal(new System.Numerics.Vector3(2, 0, 3), Assert.Single(rig.Scene.Operators).Position);
        Assert.Equal(10, Assert.Single(rig.Station.PhoneOperatorStaffModelPool.Staff).AssignedPhone.LobbyItem.ItemId);
        Assert.False(hiring.CanFire.Value);
        hiring.Fire();
        Assert.Single(rig.Station.PhoneOperatorStaffModelPool.Staff);
    }

    [Fact]
    public void A_phone_takes_the_oldest_ringing_call_keeps_it_for_whole_seconds_and_drops_it_unpaid_without_its_operator()
    {
        using var rig = new OperationsRig(stats: s =>
        {
            s.Set(StatType.PhoneAmount, 0);
            s.Set(StatType.CallDuration, 2.7);
        });
        var pool = rig.Station.IncidentModelPool;
        var medical = pool.SpawnIncident(IncidentType.Medical);
        var fire = pool.SpawnIncident(IncidentType.Fire);

        rig.Frames(1);
        Assert.Equal(IncidentStateType.CallProcessing, medical.State.Value);
        Assert.Equal(IncidentStateType.CallRinging, fire.State.Value);
        // The duration of 2.7 s counts as 2 s: 59 frames on, the call is still being processed,
        // and three frames later it waits for a crew. The fire call rings on meanwhile, as the
        // single operator handles one call at a time.
        rig.Seconds(1.95);
        Assert.Equal(IncidentStateType.CallProcessing, medical.State.Value);
        rig.Seconds(0.1);
        Assert.Equal(IncidentStateType.WaitingForCrew, medical.State.Value);

        rig.Frames(1);
        Assert.Equal(IncidentStateType.CallProcessing, fire.State.Value);
        var operators = rig.Station.PhoneOperatorStaffModelPool;
        operators.Remove(operators.Staff[0]);
        Assert.DoesNotContain(fire, rig.Calls);
        Assert.False(rig.Station.PhoneModelPool.Phones[0].IsBusy.Value);
        Assert.Equal(0, rig.Cash);
    }

    [Fact]
    public void Staff_of_locked_rooms_come_once_when_the_room_opens_and_an_opened_lobby_seats_its_operator_at_the_first_phone()
    {
        using var rig = new OperationsRig(RigSavegame.New(firefighters: 4, operators: 1), s => s.Set(StatType.PhoneAmount, 0),
            phoneLevels: [0, 0], lockedAreas: [AreaType.Lobby, AreaType.Garage]);
        Assert.Empty(rig.Station.PhoneOperatorStaffModelPool.Staff);
        Assert.Empty(rig.Firefighters);

        rig.Station.Areas.ByType[AreaType.Garage].SetUnlocked();
        rig.Station.Areas.ByType[AreaType.Lobby].SetUnlocked();
        // Sending the garage through Unlocking and Unlocked again must not add the saved staff a
        // second time: four firefighters, not eight.
        rig.Station.Areas.ByType[AreaType.Garage].Unlock.Value = AreaUnlockState.Unlocking;
        rig.Station.Areas.ByType[AreaType.Garage].SetUnlocked();

        Assert.Equal(4, rig.Firefighters.Count);
        // Neither phone is bought, yet the operator is seated, at phone 10, the first in the list.
        Assert.Equal(10, Assert.Single(rig.Station.PhoneOperatorStaffModelPool.Staff).AssignedPhone.LobbyItem.ItemId);
        Assert.Equal(1, rig.Savegame.Station.Staff[(int)AreaType.Lobby].StaffAmount);
    }
}
