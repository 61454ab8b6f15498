/*
 * Checks timed unlocking of stations and complexes from purchase through waiting, skip price and
 * speed-up to opening, including what survives a reload. The usual path is Locked, Unlocking after
 * StartUnlocking has taken the price, UnlockFinished once the time is over, and Unlocked after
 * SetUnlocked, the step that opens the rooms. Time comes from the fixture's clock, and the saved
 * start is compared with it, so tests move the clock or the start rather than wait.
 */
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Unlock;

namespace Pyrelane.Game.Tests.FireStation;

/// <summary>Station 2 costs 25000 and takes an hour; the ambulance complex of station 1 costs 5000 and takes two.</summary>
public sealed class UnlockTests
{
    /// <summary>
    /// A skip costs one gem even with no time left. The rate falls from about 0.067 gems per second
    /// for a minute (4 / 60) to about 0.009 for a day (796 / 86400).
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(60, 4)]
    [InlineData(600, 17)]
    [InlineData(1800, 39)]
    [InlineData(3600, 66)]
    [InlineData(86400, 796)]
    public void Skipping_costs_fewer_gems_per_second_the_longer_the_wait(double seconds, double gems) =>
        Assert.Equal(gems, new UnlockTimeSkipCostProvider().CalculateCost(seconds));

    /// <summary>
    /// Time left is 3600 minus the time since the start, held between 0 and 3600: 3599 seconds ago
    /// leaves 1, while a start 60 seconds in the future gives 3600 and not 3660.
    /// </summary>
    [Theory]
    [InlineData(1800, AreaUnlockState.Unlocking, 1800)]
    [InlineData(3599, AreaUnlockState.Unlocking, 1)]
    [InlineData(3600.5, AreaUnlockState.UnlockFinished, 0)]
    [InlineData(-60, AreaUnlockState.Unlocking, 3600)]
    public void A_station_paid_for_before_the_load_resumes_with_the_whole_seconds_left(
        double secondsAgo, AreaUnlockState state, double secondsLeft)
    {
        using var world = new StationWorld();
        // State and start are both written before Build, since the model works out its remaining
        // time from them when created.
        world.City.FireStations[2].UnlockState = AreaUnlockState.Unlocking;
        world.Persistence(2).UnlockStarted.Value = world.Shell.Now.AddSeconds(-secondsAgo);

        var unlock = world.Build()[1].FireStationUnlockModel;

        Assert.Equal(state, unlock.UnlockState.Value);
        Assert.Equal(secondsLeft, unlock.SecondsLeft.Value, 3);
    }

    [Fact]
    public void Buying_with_exactly_the_price_runs_the_timer_and_completing_it_opens_the_station()
    {
        using var world = new StationWorld(cash: 25000);
        var station = world.Build()[1];
        var unlock = station.FireStationUnlockModel;
        Assert.True(unlock.CanUnlock.Value);

        unlock.StartUnlocking();
        Assert.Equal((0, AreaUnlockState.Unlocking), (world.Cash, unlock.UnlockState.Value));
        Assert.Equal(world.Shell.Now.Ticks, world.City.FireStations[2].UnlockStartedTimestamp.Serialized);
        Assert.Equal(66, unlock.HardCurrencySkipCost.Value);
        // Leaves 1799 seconds, just under half an hour, which still costs 39 gems.
        world.Run(TimeSpan.FromSeconds(1801));
        Assert.Equal(39, unlock.HardCurrencySkipCost.Value);
        world.Shell.Away(TimeSpan.FromHours(1));
        // The hour away passes the end of the timer; this one-second run gives it a frame in which
        // to notice.
        world.Run(TimeSpan.FromSeconds(1));
        Assert.Equal(AreaUnlockState.UnlockFinished, unlock.UnlockState.Value);
        // A finished timer does not open anything by itself: the lobby remains locked until
        // SetUnlocked.
        Assert.Equal(AreaUnlockState.Locked, station.AreaModelPool.GetArea(AreaType.Lobby).UnlockState.Value);

        unlock.SetUnlocked();
        Assert.Equal(AreaUnlockState.Unlocked, station.AreaModelPool.GetArea(AreaType.Lobby).UnlockState.Value);
        // Opening grants the item whose first level costs 0 and the one staff member of the staff
        // table.
        Assert.Equal(1, station.UpgradeableItemPool.GetUpgradeableItems(AreaType.Lobby).Single().LevelModel.Level.Value);
        Assert.Equal(1, world.Persistence(2).Staff[AreaType.Lobby].StaffAmount.Value);
        Assert.Empty(world.Logger.Errors);
    }

    /// <summary>
    /// 24999 is one short of the price. 60000 would pay twice, leaving 35000 after the first
    /// purchase, so the second refusal can only come from the state.
    /// </summary>
    [Theory]
    [InlineData(24999, false, "Not enough money to unlock")]
    [InlineData(60000, true, "Cannot Unlock. Already Unlocked.")]
    public void A_refused_purchase_is_logged_and_takes_no_cash(double cash, bool alreadyUnlocking, string error)
    {
        using var world = new StationWorld(cash: cash);
        var unlock = world.Build()[1].FireStationUnlockModel;
        if (alreadyUnlocking)
            unlock.StartUnlocking();
        var before = (world.Cash, unlock.UnlockState.Value);

        unlock.StartUnlocking();

        Assert.Equal(before, (world.Cash, unlock.UnlockState.Value));
        Assert.Equal([error], world.Logger.Errors);
    }

    /// <summary>
    /// The complex takes 7200 seconds. After 6200 played, the extra 1800 makes 8000 and finishes
    /// it; after 3200 it makes 5000 and leaves 2200.
    /// </summary>
    [Theory]
    [InlineData(6200, AreaUnlockState.UnlockFinished, null)]
    [InlineData(3200, AreaUnlockState.Unlocking, 2200.0)]
    public void A_speed_up_moves_the_start_half_an_hour_back(int played, AreaUnlockState state, double? left)
    {
        using var world = new StationWorld(cash: 5000);
        var complex = world.Build()[0].AreaComplexModelPool.GetComplex(AreaComplexType.AmbulanceComplex);
        complex.StartUnlocking();
        world.Shell.Away(TimeSpan.FromSeconds(played));

        complex.SpeedUpUnlocking();

        Assert.Equal(state, complex.UnlockState.Value);
        if (left is { } seconds)
            Assert.Equal(seconds, complex.SecondsLeft.Value, 3);
    }

    [Fact]
    public void A_speed_up_with_no_timer_running_is_refused_rather_than_moving_an_unpaid_start()
    {
        using var world = new StationWorld();
        var unlock = world.Build()[1].FireStationUnlockModel;

        unlock.SpeedUpUnlocking();

        Assert.Equal(AreaUnlockState.Locked, unlock.UnlockState.Value);
        // A start moved back here would be saved for a station nobody paid for, so the record must
        // still hold 0.
        Assert.Equal(0, world.City.FireStations[2].UnlockStartedTimestamp.Serialized);
        Assert.Equal(["Cannot speed up. Not unlocking."], world.Logger.Errors);
    }

    [Fact]
    public void A_complex_bought_before_the_game_closed_for_three_hours_is_finished_on_the_next_load()
    {
        using var world = new StationWorld(cash: 5000);
        world.Build()[0].AreaComplexModelPool.GetComplex(AreaComplexType.AmbulanceComplex).StartUnlocking();
        var record = world.City.FireStations[1];

        using var later = new StationWorld();
        // Swapped in before the first Build, so the later world's persistence and models are made
        // from the saved record.
        later.City.FireStations[1] = record;
        // Each world has its own clock, but the saved start is an absolute time. Adding the
        // difference puts the later clock exactly three hours after the first one, beyond the
        // complex's two.
        later.Shell.Away(TimeSpan.FromHours(3) + (world.Shell.Now - later.Shell.Now));
        var station = later.Build()[0];
        var complex = station.AreaComplexModelPool.GetComplex(AreaComplexType.AmbulanceComplex);

        Assert.Equal(AreaUnlockState.UnlockFinished, complex.UnlockState.Value);
        complex.SetUnlocked();
        Assert.Equal(AreaUnlockState.Unlocked, station.AreaModelPool.GetArea(AreaType.MedicalEquipment).UnlockState.Value);
        Assert.Equal(3, later.Persistence(1).Staff[AreaType.MedicalGarage].StaffAmount.Value);
    }
}
