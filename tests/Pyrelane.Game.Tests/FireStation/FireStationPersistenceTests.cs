/*
 * Checks the save records of a fire station and the persistence objects that open them. The
 * savegame factory makes a bare record from the city's tables, and Open wraps it in reactive
 * properties after adding the items the tables list and the record lacks. Tests hold on to the
 * record and read it after changing the wrapper, so each write has to reach it at once, without a
 * save step. The last test goes through the pool instead, which looks records up by city and
 * station.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Tables;

namespace Pyrelane.Game.Tests.FireStation;

public sealed class FireStationPersistenceTests
{
    private readonly RecordingLogger _logger = new();
    private readonly CityData _city = new("", new ImportEntityProvider(StationTables.Source()), new RecordingLogger());

    [Fact]
    public void A_new_record_has_the_tables_areas_staff_and_complexes_all_locked_and_only_station_1_unlocked()
    {
        var factory = new FireStationSavegameFactory();
        var first = factory.Create(_city, 1);
        var second = factory.Create(_city, 2);

        Assert.Equal(AreaUnlockState.Unlocked, first.UnlockState);
        Assert.Equal(AreaUnlockState.Locked, second.UnlockState);
        Assert.Equal(0, first.UnlockStartedTimestamp.Serialized);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], first.Areas.Keys);
        Assert.All(first.Areas.Values, a =>
        {
            // A new record lists no items at all; they are added when the record is opened.
            Assert.Empty(a.Items);
            Assert.Equal((1, AreaUnlockState.Locked, AreaUpgradeState.NotUpgrading, 0L), (a.Level, a.UnlockState, a.UpgradeState, a.ConstructionStarted.Serialized));
        });
        Assert.Equal([0, 2, 7], first.Staff.Keys);
        Assert.All(first.Staff.Values, s => Assert.Equal((0, 0), (s.StaffAmount, s.CrewCountByActivity.Count)));
        Assert.Equal([(int)AreaComplexType.AmbulanceComplex], first.Complexes.Keys);
        Assert.Empty(second.Complexes);
        Assert.Empty(first.IncidentsPoolSavegame.Incidents);
    }

    [Fact]
    public void Opening_appends_the_missing_table_items_at_level_0_in_table_order_once_and_keeps_unlisted_ones()
    {
        // The rows run 3, 1, 2 on purpose, so table order can be told apart from order by id.
        var source = StationTables.Source().With("Kitchen",
            "ItemID,ItemType,FireStationId,Levels,AreaLevel,PurchaseCurrency,Cost,KitchenSpeed,InteractionSlots,PassiveCash\n" +
            "3,1,1,2,1,0,10x2,0,1,0\n1,1,1,2,1,0,10x2,0,1,0\n2,1,1,2,1,0,10x2,0,1,0");
        var city = new CityData("", new ImportEntityProvider(source), _logger);
        var record = new FireStationSavegameFactory().Create(city, 1);
        record.Areas[(int)AreaType.Kitchen].Items.AddRange([new() { ItemId = 1, Level = 4 }, new() { ItemId = 99, Level = 2 }]);

        // Opened twice on the same record: the first call adds the missing items, the second must
        // find them and add nothing.
        Open(record, city);
        var kitchen = Open(record, city).Areas[AreaType.Kitchen];

        // Items 1 and 99 keep their places and levels, though 99 is not in the table; then 3 and 2
        // follow at level 0, in table order, with 1 skipped because it was there.
        Assert.Equal([(1, 4), (99, 2), (3, 0), (2, 0)], record.Areas[(int)AreaType.Kitchen].Items.Select(i => (i.ItemId, i.Level)));
        Assert.Equal(4, kitchen.GetItem(1).Single().Level.Value);
        Assert.Empty(kitchen.GetItem(7));
    }

    [Fact]
    public void Every_change_is_written_straight_into_the_record()
    {
        var record = new FireStationSavegameFactory().Create(_city, 2);
        var station = Open(record, _city, 2);
        var started = new DateTime(2030, 1, 1, 10, 0, 0, DateTimeKind.Utc);

        station.UnlockState.Value = AreaUnlockState.Unlocking;
        station.UnlockStarted.Value = started;
        station.Areas[AreaType.Garage].Level.Value = 2;
        station.Areas[AreaType.Garage].ConstructionStarted.Value = started;
        // Item 221 can be found because opening the record added it at level 0.
        station.GetItemPersistence(AreaType.Garage, 221).Single().Level.Value = 1;

        Assert.Equal(AreaUnlockState.Unlocking, record.UnlockState);
        // Timestamps are stored as ticks of the DateTime.
        Assert.Equal(started.Ticks, record.UnlockStartedTimestamp.Serialized);
        Assert.Equal(2, record.Areas[(int)AreaType.Garage].Level);
        Assert.Equal(started.Ticks, record.Areas[(int)AreaType.Garage].ConstructionStarted.Serialized);
        Assert.Equal(1, record.Areas[(int)AreaType.Garage].Items.Single(i => i.ItemId == 221).Level);
        // An area that cannot be found throws, whereas an unknown item in a known area gives an
        // empty result, as GetItem(7) does above.
        Assert.Throws<KeyNotFoundException>(() => station.GetItemPersistence(AreaType.MedicalGarage, 171));
    }

    [Fact]
    public void The_pool_opens_each_record_once_and_names_what_is_missing()
    {
        using var world = new StationWorld();
        var pool = world.Resolve<IFireStationPersistencePool>();

        // Asking by current city and asking by name must give one shared object; two wrappers over
        // one record could drift apart.
        Assert.Same(pool.GetCurrentCityFireStation(2), pool.GetFireStationPersistence(CityId.IdleCity, 2));
        Assert.Equal("There is no Savegame for Fire Station: 5 on City IdleCity",
            Assert.Throws<InvalidOperationException>(() => pool.GetCurrentCityFireStation(5)).Message);
        Assert.Equal("There is no Savegame for City: CapitalCity",
            Assert.Throws<InvalidOperationException>(() => pool.GetFireStationPersistence(CityId.CapitalCity, 1)).Message);
    }

    /// <summary>
    /// Builds a new wrapper on each call, so calling it twice with one record acts like loading the
    /// same save twice. The city must be the one whose tables list the station's items, since the
    /// missing ones are taken from it.
    /// </summary>
    private IFireStationPersistence Open(FireStationSavegame record, CityData city, int fireStationId = 1)
    {
        var owner = new Disposer(_logger, DisposerType.Level);
        var operations = new OperationsStub();
        return new FireStationPersistence.Factory(
                new AreaPersistence.Factory(owner), operations, new AreaComplexPersistence.Factory(owner), operations,
                new UpgradeableItemSavegameFactory(), owner)
            .Create(CityId.IdleCity, fireStationId, record, city);
    }
}
