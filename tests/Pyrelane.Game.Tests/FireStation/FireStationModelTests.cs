/*
 * Builds whole stations from the test tables through StationWorld and checks what a new game, a
 * complex unlock and a second load leave behind. Build creates the station models and applies the
 * starting staff and free items, so it has to run before a test reads areas, items or staff. Staff
 * counts are read from the persistence records, while item levels and area states come from the
 * models. Reload carries the records of one world into another to play the part of loading a saved
 * game.
 */
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Tests.FireStation;

public sealed class FireStationModelTests
{
    [Fact]
    public void Every_record_becomes_a_station_whose_parts_are_made_in_order_each_finding_the_parts_before_it()
    {
        using var world = new StationWorld();

        var stations = world.Build();

        Assert.Equal([1, 2], stations.Select(s => s.FireStationId));
        string[] once = ["trackers", "incidents", "staff", "vehicles", "phones", "operators", "hiring", "dispatch"];
        // The list twice in a row means that station 1 gets all its parts before station 2 gets
        // its first; making one kind of part for both stations at a time would fail here.
        Assert.Equal([.. once, .. once], world.Operations.Order);
        Assert.Equal([101], world.Operations.Phones[1]);
        Assert.Equal([121, 122], world.Operations.Trucks[1]);
        Assert.Equal([221], world.Operations.Trucks[2]);
        Assert.Same(stations[1], world.Resolve<IFireStationModels>().GetFireStation(2));
        Assert.Same(stations[0].QueueModelPool, world.Resolve<Pyrelane.Game.Operations.Queuing.IQueueModelPoolProvider>().GetQueueModelPool(1));
        Assert.Empty(world.Logger.Errors);
    }

    [Fact]
    public void A_new_game_opens_station_1_outside_its_complex_with_starting_staff_and_free_items_and_nothing_else()
    {
        using var world = new StationWorld();

        var stations = world.Build();
        var (first, second) = (stations[0], stations[1]);

        foreach (var area in first.AreaModelPool.GetAreas())
        {
            // These two areas belong to the ambulance complex, so they stay locked even though
            // their station is open.
            var inComplex = area.AreaId.AreaType is AreaType.MedicalEquipment or AreaType.MedicalGarage;
            Assert.Equal(inComplex ? AreaUnlockState.Locked : AreaUnlockState.Unlocked, area.UnlockState.Value);
        }

        Assert.Equal((1, 4, 0), (Staff(world, 1, AreaType.Lobby), Staff(world, 1, AreaType.Garage), Staff(world, 1, AreaType.MedicalGarage)));
        // Pairs of item id and level. Items 161 and 171 are free too, but stay at 0 until the
        // complex that holds their areas is unlocked.
        Assert.Equal(
            [(101, 1), (102, 0), (103, 0), (111, 1), (112, 0), (121, 1), (122, 0), (131, 1), (141, 1), (151, 0), (161, 0), (171, 0)],
            first.UpgradeableItemPool.GetAllUpgradeableItems().Select(i => (i.ItemId, i.LevelModel.Level.Value)));
        Assert.All(second.UpgradeableItemPool.GetAllUpgradeableItems(), i => Assert.Equal(0, i.LevelModel.Level.Value));
        Assert.All(second.AreaModelPool.GetAreas(), a => Assert.Equal(AreaUnlockState.Locked, a.UnlockState.Value));
    }

    [Fact]
    public void Unlocking_a_complex_opens_its_areas_with_their_starting_staff_and_gives_its_free_items()
    {
        using var world = new StationWorld();
        var station = world.Build()[0];
        var complex = station.AreaComplexModelPool.GetComplex(AreaComplexType.AmbulanceComplex);

        // Jumps straight to the opened state; the areas, staff and items must follow within this
        // call, as the asserts come right after it.
        complex.SetUnlocked();

        Assert.Equal(AreaUnlockState.Unlocked, station.AreaModelPool.GetArea(AreaType.MedicalGarage).UnlockState.Value);
        Assert.Equal(3, Staff(world, 1, AreaType.MedicalGarage));
        Assert.Equal(1, Item(station, AreaType.MedicalGarage, 171).LevelModel.Level.Value);
        Assert.Equal(1, Item(station, AreaType.MedicalEquipment, 161).LevelModel.Level.Value);
    }

    [Fact]
    public void Loading_again_keeps_an_unlocked_area_and_its_hired_staff_and_gives_no_free_level_twice()
    {
        using var world = new StationWorld();
        world.Build();
        // Twelve differs from the starting crew of four, so a load that handed out starting staff
        // again would show.
        world.Persistence(1).Staff[AreaType.Garage].StaffAmount.Value = 12;
        // Written into the record and not through the model, so only the next load can bring it to
        // the area.
        world.City.FireStations[2].Areas[(int)AreaType.Kitchen].UnlockState = AreaUnlockState.Unlocked;

        using var again = Reload(world);
        var stations = again.Build();
        var (first, second) = (stations[0], stations[1]);

        Assert.Equal(12, Staff(again, 1, AreaType.Garage));
        Assert.Equal(1, Item(first, AreaType.Garage, 121).LevelModel.Level.Value);
        Assert.Equal(AreaUnlockState.Unlocked, second.AreaModelPool.GetArea(AreaType.Kitchen).UnlockState.Value);
    }

    /// <summary>
    /// Hands the same record objects to a new world, with no serialising in between. The new
    /// world's own records are cleared first so that only the carried ones remain, and this must
    /// happen before its Build. The caller disposes the result.
    /// </summary>
    private static StationWorld Reload(StationWorld world)
    {
        var again = new StationWorld();
        again.City.FireStations.Clear();
        foreach (var (id, record) in world.City.FireStations)
            again.City.FireStations[id] = record;
        return again;
    }

    private static int Staff(StationWorld world, int station, AreaType area) => world.Persistence(station).Staff[area].StaffAmount.Value;

    /// <summary>
    /// Single makes a missing or doubled item id fail the test at the lookup.
    /// </summary>
    private static Pyrelane.Game.FireStation.Items.IUpgradeableItem Item(IFireStationModel station, AreaType area, int id) =>
        station.UpgradeableItemPool.GetUpgradeableItems(area).Single(i => i.ItemId == id);
}
