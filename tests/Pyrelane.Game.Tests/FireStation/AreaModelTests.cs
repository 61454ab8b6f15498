/*
 * Follows a station area through its construction: paying, waiting, completing, resuming from a
 * save and being refused. Each test prepares cash or saved state in a StationWorld, builds the
 * stations from it and fetches the area from a station's pool. The built list is indexed from zero
 * while the saved stations are keyed by their id, so Build()[0] and FireStations[1] are the same
 * station.
 */
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Tests.FireStation;

/// <summary>Station 1's lobby has 3 levels: level 2 costs 1500 and 30 s, level 3 costs 12000 and 120 s.</summary>
public sealed class AreaModelTests
{
    [Fact]
    public void An_expansion_is_paid_built_and_completed_and_only_then_prices_the_next_level()
    {
        using var world = new StationWorld(cash: 2000);
        var lobby = world.Build()[0].AreaModelPool.GetArea(AreaType.Lobby);

        lobby.StartUnlocking();
        // The first call takes 1500 of the 2000. The second finds only 500 and reports the lack of
        // money, although a construction is already running, so the money check comes before the
        // state check.
        lobby.StartUnlocking();
        Assert.Equal((500, AreaUpgradeState.Upgrading), (world.Cash, lobby.UpgradeState.Value));
        Assert.Equal(["Not enough money to upgrade"], world.Logger.Errors);
        // Cost and time still describe level 2 while it is being built; they move on only when the
        // level is completed.
        Assert.Equal((1500, 30), (lobby.UnlockCost.Value, lobby.UnlockTimeInSeconds.Value));
        // One second more than the 30 needed. Running out of time only marks the construction as
        // finished; the level rises with SetUnlocked.
        world.Run(TimeSpan.FromSeconds(31));
        Assert.Equal(AreaUpgradeState.UpgradeFinished, lobby.UpgradeState.Value);

        lobby.SetUnlocked();
        Assert.Equal((2, AreaUpgradeState.NotUpgrading), (lobby.Level.Value, lobby.UpgradeState.Value));
        Assert.Equal((12000, 120), (lobby.UnlockCost.Value, lobby.UnlockTimeInSeconds.Value));
        // The new level must also reach the savegame, or it would be lost on the next load.
        Assert.Equal(2, world.City.FireStations[1].Areas[(int)AreaType.Lobby].Level);
    }

    [Fact]
    public void A_construction_already_paid_for_is_not_bought_a_second_time()
    {
        using var world = new StationWorld(cash: 5000);
        var lobby = world.Build()[0].AreaModelPool.GetArea(AreaType.Lobby);

        lobby.StartUnlocking();
        // The remaining 3500 would cover another 1500, so this refusal comes from the running
        // construction and not from the cash.
        lobby.StartUnlocking();

        Assert.Equal(3500, world.Cash);
        Assert.Equal(["Cannot upgrade."], world.Logger.Errors);
    }

    [Fact]
    public void At_the_top_level_completing_and_buying_change_nothing()
    {
        using var world = new StationWorld(cash: 99999);
        var lobby = world.Build()[0].AreaModelPool.GetArea(AreaType.Lobby);
        // The requested level 7 is capped at the top level, 3, as the first value asserted below
        // shows.
        lobby.SetLevel(7);

        lobby.SetUnlocked();
        lobby.StartUnlocking();

        Assert.Equal((3, true, AreaUpgradeState.NotUpgrading, 0), (lobby.Level.Value, lobby.IsMaxLevel.Value, lobby.UpgradeState.Value, lobby.UnlockCost.Value));
        Assert.Equal(99999, world.Cash);
        Assert.Equal(["Cannot upgrade. Already Max Level."], world.Logger.Errors);
    }

    /// <summary>
    /// Level 2 takes 30 seconds: started 10 seconds ago it has 20 left, started 45 seconds ago it
    /// is already finished. A null skips the check of the remaining time.
    /// </summary>
    [Theory]
    [InlineData(10, AreaUpgradeState.Upgrading, 20.0)]
    [InlineData(45, AreaUpgradeState.UpgradeFinished, null)]
    public void A_construction_resumes_from_its_saved_start_and_may_finish_while_the_game_is_closed(
        int secondsAgo, AreaUpgradeState state, double? left)
    {
        using var world = new StationWorld();
        var lobby = world.City.FireStations[1].Areas[(int)AreaType.Lobby];
        // The saved state and start time have to be in place before Build, which derives the
        // area's state from them.
        lobby.UpgradeState = AreaUpgradeState.Upgrading;
        lobby.ConstructionStarted.Time = world.Shell.Now.AddSeconds(-secondsAgo);

        var area = world.Build()[0].AreaModelPool.GetArea(AreaType.Lobby);

        Assert.Equal(state, area.UpgradeState.Value);
        if (left is { } seconds)
            Assert.Equal(seconds, area.SecondsLeft.Value, 3);
    }

    [Fact]
    public void A_saved_construction_at_the_top_level_stops_the_station_with_the_reason()
    {
        using var world = new StationWorld();
        var lobby = world.City.FireStations[1].Areas[(int)AreaType.Lobby];
        (lobby.Level, lobby.UpgradeState) = (3, AreaUpgradeState.Upgrading);

        // Level 3 has no next level and so no unlock time, which makes building the stations fail
        // instead of resuming with an invented duration.
        Assert.Equal("Unlock time must exist for current level", Assert.Throws<InvalidOperationException>(() => world.Build()).Message);
    }

    [Fact]
    public void Areas_are_known_by_station_and_type_and_an_area_the_station_lacks_is_named()
    {
        using var world = new StationWorld();
        var second = world.Build()[1];

        // Ids compare by value, and both the station and the area type take part, so the same area
        // type in two stations stays distinct.
        Assert.Equal(new AreaId(1, AreaType.Lobby), new AreaId(1, AreaType.Lobby));
        Assert.NotEqual(new AreaId(2, AreaType.Lobby), new AreaId(1, AreaType.Lobby));
        Assert.NotEqual(new AreaId(1, AreaType.Garage), new AreaId(1, AreaType.Lobby));
        Assert.Equal("AreaId[FireStationId: 2 AreaId: Garage]", second.AreaModelPool.GetArea(AreaType.Garage).AreaId.ToString());
        Assert.Equal("No Model for MedicalGarage area",
            Assert.Throws<KeyNotFoundException>(() => second.AreaModelPool.GetArea(AreaType.MedicalGarage)).Message);
    }

    [Fact]
    public void An_area_saved_unlocked_stays_unlocked_in_a_station_saved_locked()
    {
        using var world = new StationWorld();
        // Only this area's saved state is changed. The lobby, left as it was, is the contrast that
        // shows each area reads its own state.
        world.City.FireStations[2].Areas[(int)AreaType.Garage].UnlockState = AreaUnlockState.Unlocked;

        var second = world.Build()[1];

        Assert.Equal(AreaUnlockState.Unlocked, second.AreaModelPool.GetArea(AreaType.Garage).UnlockState.Value);
        Assert.Equal(AreaUnlockState.Locked, second.AreaModelPool.GetArea(AreaType.Lobby).UnlockState.Value);
    }
}
