/*
 * Checks the way from table text to the answers the game asks for. An `ImportEntityProvider` joins
 * a prefix and a table name, fetches the text from a source and parses it into typed rows. Readers
 * for items, stations and whole cities index those rows, and `CityDataPool` and `GameWideTables`
 * keep what they have built. The tests follow that order, from curves and parse errors through
 * single readers to the pools. Most use in-memory text, which `With` can replace midway to show
 * whether something is read again.
 */
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities.Config;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Items;
using Pyrelane.Game.GameData.Stations;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.CityTables;
using Pyrelane.Game.GameData.Tables.RoomItems;
using Pyrelane.Game.GameData.Tables.ShopTables;

namespace Pyrelane.Game.Tests.GameData;

public sealed class TableTests
{
    /// <summary>
    /// Twelve columns; the error tests count positions in this header, starting at 1.
    /// </summary>
    private const string GarageHeader =
        "ItemID,ItemType,FireStationId,Levels,AreaLevel,PurchaseCurrency,Cost,ResolutionSpeed,ResolutionIncome,InteractionSlots,StaffSlots,PassiveCash";

    [Fact]
    public void A_line_per_item_expands_its_curves_into_one_row_per_level()
    {
        // The Levels column says how many rows a line becomes. "100x2" doubles from 100,
        // "0.1+0.05" adds 0.05 per level, "1|2|4" lists each level's value, and a plain number is
        // repeated for all levels.
        var rows = Garage($"{GarageHeader}\n7,1,2,3,1,0,100x2,0.1+0.05,1|2|4,2,3,0").Params;

        Assert.Equal([1, 2, 3], rows.Select(r => r.ItemLevel));
        Assert.Equal([100.0, 200, 400], rows.Select(r => r.Cost));
        Assert.Equal([0.1f, 0.15f, 0.2f], rows.Select(r => r.ResolutionSpeed));
        Assert.Equal([1.0, 2, 4], rows.Select(r => r.ResolutionIncome));
        Assert.All(rows, r => Assert.Equal((7, 2, 2), (r.ItemID, r.FireStationId, r.InteractionSlots)));
    }

    [Theory]
    [InlineData("7,1,2,3,1,0,100,0.1,1|2,2,3,0", 2, 9, "lists 2 values for 3 levels")]
    [InlineData("7,1,2,3,1,0,1OO,0.1,1,2,3,0", 2, 7, "\"1OO\" is no number")]
    [InlineData("7,1,2,0,1,0,100,0.1,1,2,3,0", 2, 4, "at least 1")]
    [InlineData("7,1,2,3,1,0,100,0.1,1,2,3", 2, 12, "11 cells")]
    [InlineData("7,1,2,3,1,0,100,0.1,1,2,,0", 2, 11, "empty")]
    public void A_bad_cell_names_its_file_line_and_column(string line, int lineNumber, int column, string problem)
    {
        var e = Assert.Throws<TableFormatException>(() => Garage($"{GarageHeader}\n{line}"));

        Assert.Equal(("Test/Garage.csv", lineNumber, column), (e.File, e.Line, e.Column));
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// These rows have no level field, so the Levels column, which the garage table accepts, is
    /// refused here like any unknown name. A repeated column is refused as well.
    /// </summary>
    [Theory]
    [InlineData("FireStationId,Cost", "\"DurationInSeconds\" is missing")]
    [InlineData("FireStationId,Cost,DurationInSeconds,Price", "no field is called \"Price\"")]
    [InlineData("FireStationId,Cost,Cost,DurationInSeconds", "Cost")]
    [InlineData("FireStationId,Cost,Levels,DurationInSeconds", "no field is called \"Levels\"")]
    public void A_header_that_does_not_match_the_row_fields_is_refused(string header, string problem)
    {
        var source = new MemoryTableSource().With("FireStationData", header + "\n1,0,0");

        var e = Assert.Throws<TableFormatException>(() => new ImportEntityProvider(source).GetEntity<FireStationDataEntity>(""));
        Assert.Equal(1, e.Line);
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_prefix_is_put_directly_before_the_table_name_and_a_missing_table_is_nothing()
    {
        var source = new MemoryTableSource()
            .With("DesertGarage", GarageHeader + "\n1,1,1,1,1,0,5,0,0,1,1,0")
            .With("Garage", GarageHeader);
        var provider = new ImportEntityProvider(source);

        // "Desert" + "Garage" finds "DesertGarage" because no separator is inserted. A prefix that
        // means a folder must therefore end in a slash itself.
        Assert.Single(provider.GetEntity<GarageEntity>("Desert")!.Params);
        // A table with a header but no lines exists and has no rows, which callers can tell apart
        // from null for a table that is absent.
        Assert.Empty(provider.GetEntity<GarageEntity>("")!.Params);
        Assert.Null(provider.GetEntity<GarageEntity>("Capital"));
    }

    [Fact]
    public void A_file_source_never_reads_outside_its_folder()
    {
        var source = new FileTableSource(ContentTests.Root);

        // A path that climbs out of the folder throws, while a table that is merely absent inside
        // it gives null.
        Assert.Throws<ArgumentException>(() => source.ReadText("../../secrets"));
        Assert.Null(source.ReadText("IdleCity/NoSuchTable"));
    }

    [Fact]
    public void The_garage_reader_answers_by_level_with_zero_at_level_zero_and_fixed_parking_slots()
    {
        var data = GarageData(
            $"{GarageHeader}\n1,1,1,5,2,0,10x2,0.1+0.1,5+5,2|2|4|4|4,1,0.5\n2,2,2,2,1,1,50,0,0,0,0,1");

        Assert.Equal(5, data.GetItemMaxLevel(1));
        // The argument is the current level and the answer is the price of the next one. "10x2"
        // over five levels runs 10, 20, 40, 80, 160, so level 0 costs 10, level 4 costs 160, and
        // at or past the maximum the answer is 0.
        Assert.Equal([10.0, 160, 0, 0], new[] { 0, 4, 5, 7 }.Select(l => data.GetUpgradeCost(1, l)));
        Assert.Equal((0.0, 0f, 0, 0), (data.GetPassiveCash(1, 0), data.GetResolutionSpeedBoost(1, 0), data.GetFireTruckAmountBoost(1, 0), data.GetStaffAmountBoost(1, 0)));
        Assert.Equal((1, 0), (data.GetFireTruckAmountBoost(1, 3), data.GetFireTruckAmountBoost(2, 1)));
        // The table lists 4 interaction slots at level 3, yet the answer stays 2 at each level
        // asked, 0 included.
        Assert.Equal([2, 2, 2], new[] { 0, 1, 3 }.Select(l => data.GetInteractionSlotsAmount(1, l)));
        Assert.Equal((2, Game.Currencies.CurrencyType.Gems), (data.GetAreaLevelRequirement(1), data.GetPurchaseCurrency(2)));
        Assert.Equal([1], data.GetItemIds(1));
        Assert.Equal([2], data.GetItemIds(2));
        Assert.Empty(data.GetItemIds(3));
        // Level 0 of a known item gives zeros, but an unknown item id throws.
        Assert.Throws<KeyNotFoundException>(() => data.GetPassiveCash(9, 1));
    }

    [Fact]
    public void A_level_given_twice_makes_the_reader_fail_and_a_missing_table_fails_every_question()
    {
        // This header has ItemLevel in place of Levels, so each line is one level. Both lines give
        // item 1 at level 1 with different costs, and the reader refuses to pick one.
        Assert.Throws<InvalidTableException>(() => GarageData(
            "ItemID,ItemType,FireStationId,ItemLevel,AreaLevel,PurchaseCurrency,Cost,ResolutionSpeed,ResolutionIncome,InteractionSlots,StaffSlots,PassiveCash\n" +
            "1,1,1,1,1,0,5,0,0,1,1,0\n1,1,1,1,1,0,6,0,0,1,1,0"));

        // Building an item reader without its table succeeds. The error waits for the first
        // question, so a city may lack tables that it does not use.
        var empty = new GarageItemData("", new ImportEntityProvider(new MemoryTableSource()));
        Assert.Equal("Garage", Assert.Throws<MissingTableException>(() => empty.GetItemIds(1)).Table);
    }

    [Fact]
    public void Kitchen_slots_follow_the_level_and_the_bathroom_stands_in_for_a_missing_level_with_a_logged_error()
    {
        // The two tables differ in the name of their speed column alone, which is filled in at
        // {0}.
        const string header = "ItemID,ItemType,FireStationId,Levels,AreaLevel,PurchaseCurrency,Cost,{0},InteractionSlots,PassiveCash";
        var source = new MemoryTableSource()
            .With("Kitchen", string.Format(null, header, "KitchenSpeed") + "\n1,1,1,3,1,0,5,0.1,2|3|4,0")
            .With("Bathroom", string.Format(null, header, "BathroomSpeed") + "\n4,1,1,2,1,0,5,0.1,1,0");
        var logger = new RecordingLogger();
        var kitchen = new KitchenItemData("", new ImportEntityProvider(source));
        var bathroom = new BathroomItemData("", new ImportEntityProvider(source), logger);

        // Unlike the garage, the kitchen reads its slots from the table row, and level 0 has none.
        Assert.Equal([0, 2, 4], new[] { 0, 1, 3 }.Select(l => kitchen.GetInteractionSlotsAmount(1, l)));
        // Item 4 stops at level 2. Asking for level 9 returns a speed of 1 and logs an error
        // instead of throwing, so the game can go on; the known item's other answers add no
        // further error.
        Assert.Equal((1f, 1), (bathroom.GetBathroomSpeedBoost(4, 9), bathroom.GetAreaLevelRequirement(4)));
        Assert.Equal(["[AREADATA] Cannot find BathroomEntity with ID 4 | Level 9. Returning default."], logger.Errors);
    }

    [Fact]
    public void Water_items_name_their_prerequisite_and_belong_to_every_station()
    {
        var source = new MemoryTableSource().With("WaterStation",
            "ItemID,ItemType,Levels,PurchaseCurrency,Cost,FillSpeed,PumpSpeed,InteractionSlots,PassiveCash,PreviousRequiredItem\n" +
            "1,1,2,0,10,0,0.5,0,0,-1\n3,2,1,0,10,0.5,0,2,0,1");
        var water = new WaterStationItemData("", new ImportEntityProvider(source));

        // A -1 in the table means no prerequisite. The fallback is -5 so that a raw -1 slipping
        // through would be noticed.
        Assert.Equal(-5, water.GetPreviousRequiredItem(1).ValueOr(-5));
        Assert.Equal(1, water.GetPreviousRequiredItem(3).ValueOr(-5));
        Assert.Equal([1, 3], water.GetItemIds(2));
        // The result has one entry per level row, so a tower with two levels appears twice.
        // Callers that want distinct items must remove the repeats.
        Assert.Equal([1, 1], water.GetItemIdByType(WaterStationItemType.WaterTower));
        Assert.Equal((0, 2), (water.GetInteractionSlotsAmount(3, 0), water.GetInteractionSlotsAmount(3, 1)));
        // A missing water table gives an empty list here, whereas the garage reader throws in the
        // same situation.
        Assert.Empty(new WaterStationItemData("", new ImportEntityProvider(new MemoryTableSource())).GetAllItemIds());
    }

    [Fact]
    public void Station_readers_keep_table_order_price_the_next_level_and_name_what_they_lack()
    {
        var source = new MemoryTableSource()
            .With("AreaData", "FireStationId,AreaType,Levels,Cost,DurationInSeconds\n1,2,3,10x10,5\n1,0,1,0,0\n1,2,1,0,0\n1,8,1,0,0\n2,8,1,0,0")
            .With("BaseStats", "FireStationId,StatId,Value\n2,5,3")
            .With("StaffData", "StaffID,FireStationId,AreaType,StaffAmountPerHire,StaffCostPerHire,StaffCostPerHour,InitialAmount\n1,1,0,1,50,2,1");
        var provider = new ImportEntityProvider(source);
        // Station 1 lists area 2 twice, so the key of station, area and level is not unique and
        // the constructor fails.
        Assert.Throws<InvalidTableException>(() => new AreaData("", provider));

        // The provider keeps no earlier text: the next reader built on it sees the corrected
        // table.
        source.With("AreaData", "FireStationId,AreaType,Levels,Cost,DurationInSeconds\n1,2,3,10x10,5\n1,0,1,0,0\n1,8,1,0,0\n2,8,1,0,0");
        var areas = new AreaData("", provider);
        var garage = new AreaId(1, AreaType.Garage);
        // Garage comes before Lobby because the table lists it first, although its area number is
        // higher.
        Assert.Equal([AreaType.Garage, AreaType.Lobby, AreaType.WaterStationPlatform], areas.GetAvailableAreas(1));
        // The platform is listed under both stations but appears once, as it belongs to the city.
        Assert.Equal([AreaType.WaterStationPlatform], areas.GetAvailableCityScopedAreas());
        // "10x10" gives 10, 100 and 1000. The level passed is the current one, so 0 costs 10, 2
        // costs 1000, and the maximum of 3 costs 0.
        Assert.Equal([10.0, 1000, 0], new[] { 0, 2, 3 }.Select(l => areas.GetCost(garage, l)));

        var stats = new BaseStatsData("", provider);
        // The station has a row for phones alone. The missing duration is infinite and the missing
        // amount is 0; a station without a single row throws, as station 1 does next.
        Assert.Equal((double.PositiveInfinity, 0.0, 3.0), (stats.GetBaseStatValue(StatType.CallDuration, 2),
            stats.GetBaseStatValue(StatType.FireTruckAmount, 2), stats.GetBaseStatValue(StatType.PhoneAmount, 2)));
        Assert.Equal("Cannot find data for FireStation: 1", Assert.Throws<KeyNotFoundException>(() => stats.GetBaseStatValue(StatType.CallDuration, 1)).Message);

        var staff = new StaffData("", provider);
        // Asking whether a room has staff is allowed for an unknown station, but asking for its
        // price throws.
        Assert.False(staff.DoesRoomHaveStaff(new AreaId(3, AreaType.Lobby)));
        Assert.Equal("No staff data found for FireStationId: 3",
            Assert.Throws<KeyNotFoundException>(() => staff.GetPricePerHire(new AreaId(3, AreaType.Lobby))).Message);
        // This reader fails in its constructor when the table is missing, unlike the item readers.
        Assert.Throws<MissingTableException>(() => new AreaComplexData("", provider));
    }

    [Fact]
    public void The_upgrade_total_counts_cash_levels_of_each_used_table_once_less_the_first_stations_free_levels()
    {
        var source = new MemoryTableSource()
            .With("FireStationData", "FireStationId,Cost,DurationInSeconds\n1,0,0\n2,10,10")
            .With("AreaData", "FireStationId,AreaType,Levels,Cost,DurationInSeconds\n1,0,1,0,0\n2,0,1,0,0")
            .With("AreaComplexUnlock", "ComplexId,FireStationId,Cost,DurationInSeconds")
            .With("Lobby", "ItemID,ItemType,FireStationId,Levels,AreaLevel,PurchaseCurrency,Cost,CallSpeed,InteractionSlots,StaffSlots,PassiveCash\n" +
                "1,1,1,10,1,0,0|1|2|3|4|5|6|7|8|9,0,1,1,0\n2,3,1,5,1,1,5,0,0,0,0\n3,1,2,4,1,0,5,0,1,1,0");
        var data = new CityData("", new ImportEntityProvider(source), new RecordingLogger());

        // Item 1 has 10 levels and item 3 has 4, which makes 14. The 5 levels of item 2 are left
        // out because they are bought with gems. Both stations have a lobby, yet its table is
        // counted once; counting it per station would give 28.
        Assert.Equal(14, data.UpgradeablesCountData.TotalAmountOfUpgrades);
        // The first level of item 1 costs 0 at station 1, so one upgrade is taken off.
        Assert.Equal(13, data.UpgradeablesCountData.TotalAmountOfUpgradesWithoutAutoUpgrades);
        Assert.Throws<ArgumentOutOfRangeException>(() => data.GetItemData((AreaType)9));
    }

    [Fact]
    public void The_pool_builds_each_city_once_and_a_city_that_fails_is_tried_again()
    {
        // The unlock table with nothing but a header is enough to build a city, which keeps the
        // success and failure cases small.
        var source = new MemoryTableSource().With("CapitalCity/AreaComplexUnlock", "ComplexId,FireStationId,Cost,DurationInSeconds");
        var pool = new CityDataPool(new ImportEntityProvider(source), new RecordingLogger());

        Assert.Same(pool.GetCityData(CityId.CapitalCity), pool.GetCityData(CityId.CapitalCity));
        // The failure must not be stored, or the city would stay broken after its table has turned
        // up.
        Assert.Throws<MissingTableException>(() => pool.GetCityData(CityId.DesertCity));
        source.With("DesertCity/AreaComplexUnlock", "ComplexId,FireStationId,Cost,DurationInSeconds");
        Assert.NotNull(pool.GetCityData(CityId.DesertCity));

        // With a fresh event savegame the provider asks for the tropical theme, so the event city
        // is the same object the pool gives for that theme.
        var provider = new CityDataProvider(pool, new global::Pyrelane.Game.EventCities.EventCityPoolSavegame());
        Assert.Throws<MissingTableException>(() => provider.GetCityData(CityId.EventCity));
        source.With("TropicalCity/AreaComplexUnlock", "ComplexId,FireStationId,Cost,DurationInSeconds");
        Assert.Same(pool.GetEventCityData(global::Pyrelane.Game.Cities.EventTheme.TropicalCity), provider.GetCityData(CityId.EventCity));
    }

    [Fact]
    public void A_prepared_city_is_the_one_the_next_request_takes_and_a_prepared_city_that_fails_is_tried_again()
    {
        var source = new MemoryTableSource().With("CapitalCity/AreaComplexUnlock", "ComplexId,FireStationId,Cost,DurationInSeconds");
        var pool = new CityDataPool(new ImportEntityProvider(source), new RecordingLogger());

        pool.Prepare(CityId.CapitalCity);
        var prepared = pool.GetCityData(CityId.CapitalCity);
        // Preparing a city that is already built must not replace it, as others may hold the first
        // instance.
        pool.Prepare(CityId.CapitalCity);
        Assert.Same(prepared, pool.GetCityData(CityId.CapitalCity));

        // Prepare does not throw for a city whose table is missing. The error reaches whoever
        // requests the city, and a later request builds it anew.
        pool.Prepare(CityId.DesertCity);
        Assert.Throws<MissingTableException>(() => pool.GetCityData(CityId.DesertCity));
        source.With("DesertCity/AreaComplexUnlock", "ComplexId,FireStationId,Cost,DurationInSeconds");
        Assert.Equal("DesertCity/", Assert.IsType<CityData>(pool.GetCityData(CityId.DesertCity)).Prefix);

        // The event city's tables follow the stored event's theme, which only the request knows: nothing to start.
        pool.Prepare(CityId.EventCity);
    }

    [Fact]
    public void A_shared_table_is_read_once_however_often_its_rows_are_asked_for_and_a_missing_one_is_asked_for_again()
    {
        var source = new MemoryTableSource().With("Game/InstantCash", "InstantCashSubType,TimeInSeconds\n1,3600");
        var tables = new GameWideTables(new ImportEntityProvider(source));

        var rows = tables.Rows<InstantCashEntity, InstantCashEntity.Param>();
        // The text changes after the first read, but the rows stay the same object with 3600
        // instead of 60.
        source.With("Game/InstantCash", "InstantCashSubType,TimeInSeconds\n1,60");
        Assert.Same(rows, tables.Rows<InstantCashEntity, InstantCashEntity.Param>());
        Assert.Equal(3600, Assert.Single(rows).TimeInSeconds);

        // A failed read is not remembered, so the table is found once it has been added. Its text
        // comes from the game's own content folder, which also shows that the real file parses.
        Assert.Throws<MissingTableException>(() => tables.Rows<BoostsEntity, BoostsEntity.Param>());
        source.With("Game/Boosts", File.ReadAllText(Path.Combine(ContentTests.Root, "Game", "Boosts.csv")));
        Assert.NotEmpty(tables.Rows<BoostsEntity, BoostsEntity.Param>());
    }

    /// <summary>
    /// The "Test/" prefix becomes part of the file name in error messages, which the bad cell test
    /// compares in full.
    /// </summary>
    private static GarageEntity Garage(string text) =>
        new ImportEntityProvider(new NamedSource(new MemoryTableSource().With("Test/Garage", text))).GetEntity<GarageEntity>("Test/")!;

    private static GarageItemData GarageData(string text) =>
        new("", new ImportEntityProvider(new MemoryTableSource().With("Garage", text)));

    /// <summary>Names files as the game's file source does, so the error text can be checked.</summary>
    private sealed class NamedSource(MemoryTableSource inner) : ITableSource
    {
        /// <summary>
        /// Reading is passed on unchanged; Describe alone differs, adding the extension that the
        /// error text shows.
        /// </summary>
        public string? ReadText(string path) => inner.ReadText(path);

        public string Describe(string path) => path + ".csv";
    }
}
