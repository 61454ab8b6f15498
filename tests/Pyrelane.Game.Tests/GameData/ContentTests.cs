/*
 * Runs each rule once per city folder found under content/tables, so a new folder is covered
 * without touching the tests. FindRoot locates the tables, Prefixes turns the folder names into
 * theory data, and Load builds a CityData from one prefix through a provider shared by the whole
 * class. Most rules go through CityData, as the game-side readers see the tables; others read the
 * raw rows from the provider where single levels or columns matter. The introduction and the water
 * lesson have their own tests, because they depend on particular items, prices and starting staff.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Items;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.CityTables;
using Pyrelane.Game.GameData.Tables.RoomItems;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Incidents;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Tests.GameData;

/// <summary>
/// Checks every shipped city's tables against the rules whose breach would crash, hang or stall the game: a step that
/// never ends, a station without stats, an item whose levels cannot be walked, a price the player starts able to pay.
/// </summary>
public sealed class ContentTests
{
    /// <summary>
    /// Yardstick for the price rules: later stations and complexes must cost at least 5 times this,
    /// 5000, while some first upgrade must cost at most a twentieth, 50. Changing it moves all
    /// these limits together.
    /// </summary>
    private const double StartingCash = 1000;

    /// <summary>
    /// Must stay above Provider in the class, since static initializers run in textual order and
    /// Provider reads this path. The game-wide content tests use it too.
    /// </summary>
    public static string Root { get; } = FindRoot();

    /// <summary>
    /// A prefix is the folder name with a slash, such as IdleCity/. The folder of shared tables is
    /// left out because it holds no city and CityData could not be checked against it.
    /// </summary>
    public static TheoryData<string> Prefixes() =>
        [.. Directory.GetDirectories(Root).Select(d => Path.GetFileName(d) + "/").Where(p => p != GameWideTables.Prefix)];

    /// <summary>
    /// Prefixes that the game can ask for, built with the same PrefixOf functions it offers for
    /// cities and event themes, so that a misspelt folder is caught instead of lying unread.
    /// </summary>
    private static readonly HashSet<string> _knownPrefixes =
    [
        .. new[] { CityId.IdleCity, CityId.CapitalCity, CityId.DesertCity }.Select(CityDataPool.PrefixOf),
        .. Enum.GetValues<EventTheme>().Select(CityDataPool.PrefixOf),
    ];

    /// <summary>
    /// The check runs one way: a folder without a city or theme fails, but a known city or theme
    /// without a folder passes, apart from IdleCity, which must be there.
    /// </summary>
    [Fact]
    public void The_first_city_ships_and_every_folder_belongs_to_a_city_or_theme()
    {
        Assert.Contains("IdleCity/", Prefixes().Select(p => p.Data));
        Assert.All(Prefixes().Select(p => p.Data), p => Assert.Contains(p, _knownPrefixes));
    }

    [Theory]
    [MemberData(nameof(Prefixes))]
    public void Every_station_record_gets_its_stats_and_every_base_row_names_a_known_stat(string prefix)
    {
        var data = Load(prefix);
        var city = new CitySavegame();
        foreach (var id in data.FireStationData.GetFireStationIds())
            city.FireStations[id] = new global::Pyrelane.Game.FireStation.FireStationSavegame();

        // The pool is built from the savegame records, one per station in the table, so comparing
        // its ids with the record keys shows that no station was dropped for want of stats.
        var pool = new FireStationStatsModelPool(
            city, new FireStationStatsModel.Factory(data.BaseStatsData, new Disposer(new RecordingLogger(), DisposerType.Level)));

        Assert.Equal(city.FireStations.Keys, pool.FireStations.Select(s => s.FireStationId));
        // Casting a number to an enum succeeds even when no member has that value, so an unknown
        // stat id would pass unnoticed without IsDefined.
        Assert.All(Provider.GetEntity<BaseStatsEntity>(prefix)!.Params, r => Assert.True(Enum.IsDefined((StatType)r.StatId), $"unknown stat {r.StatId}"));
    }

    [Theory]
    [MemberData(nameof(Prefixes))]
    public void Every_table_reads_and_the_city_data_builds(string prefix)
    {
        // Building the city data is itself part of the test: a table that makes its construction
        // throw fails here.
        var data = Load(prefix);

        Assert.NotNull(Provider.GetEntity<AreaComplexUnlockEntity>(prefix));
        Assert.True(data.UpgradeablesCountData.TotalAmountOfUpgrades > 0);
    }

    [Theory]
    [MemberData(nameof(Prefixes))]
    public void Stations_come_in_unlock_order_three_per_city_and_later_ones_cost_well_above_the_start(string prefix)
    {
        var stations = Load(prefix).FireStationData;
        var ids = stations.GetFireStationIds().ToArray();

        // The expected list fixes both the count and the order, so ids that are unsorted, start at
        // 0 or skip a number fail.
        Assert.Equal([1, 2, 3], ids);
        Assert.Equal(0, stations.GetCost(1));
        // Starts at the second station, because the first is free and has no predecessor to
        // compare with. The prices must rise strictly: 5000 followed by 5000 fails.
        for (var i = 1; i < ids.Length; i++)
        {
            Assert.True(stations.GetCost(ids[i]) >= 5 * StartingCash, $"station {ids[i]} is too cheap");
            Assert.True(stations.GetCost(ids[i]) > stations.GetCost(ids[i - 1]), $"station {ids[i]} is not dearer than the one before");
        }
    }

    [Theory]
    [MemberData(nameof(Prefixes))]
    public void Every_station_has_finite_positive_durations_water_only_where_it_flows_and_no_base_passive_income(string prefix)
    {
        var data = Load(prefix);
        // Trucks fill up only where there is a water station; elsewhere any fill speed would lengthen every fire call
        // in the cash-flow figures by a tank's filling time.
        var water = data.AreaData.GetAvailableCityScopedAreas().Contains(AreaType.WaterStationPlatform);
        foreach (var station in data.FireStationData.GetFireStationIds())
        {
            // Picks the stats by their value type, so a duration stat added to the enum is checked
            // without a change here. IsFinite is needed beside the comparison because infinity is
            // also greater than zero.
            foreach (var stat in Enum.GetValues<StatType>().Where(s => s.GetValueType() == StatValueType.Duration))
            {
                var value = data.BaseStatsData.GetBaseStatValue(stat, station);
                Assert.True(double.IsFinite(value) && value > 0, $"station {station}: {stat} is {value}");
            }

            Assert.True(data.BaseStatsData.GetBaseStatValue(StatType.WaterProductionVelocity, station) > 0);
            var fill = data.BaseStatsData.GetBaseStatValue(StatType.WaterTruckFillVelocity, station);
            // Works in both directions: a city with a water station needs a positive fill speed,
            // and one without it needs exactly zero.
            Assert.True(water ? fill > 0 : fill == 0, $"{prefix}station {station} fills trucks at {fill}");
            Assert.True(data.BaseStatsData.GetBaseStatValue(StatType.WaterStorageCapacityInProductionSeconds, station) > 0);
            Assert.Equal(0, data.BaseStatsData.GetBaseStatValue(StatType.ItemsPassiveIncome, station));
        }
    }

    [Theory]
    [MemberData(nameof(Prefixes))]
    public void Complexes_cost_well_above_the_start_and_unlock_timers_never_take_no_time_after_the_first_station(string prefix)
    {
        var data = Load(prefix);
        foreach (var station in data.FireStationData.GetFireStationIds())
        {
            // The first station may have an unlock time of zero, as it is where the player begins;
            // later stations and all complexes need a real wait.
            if (station != 1)
                Assert.True(data.FireStationData.GetDurationInSeconds(station) > 0);
            foreach (var complex in data.AreaComplexData.GetAvailableComplexes(station))
            {
                Assert.True(data.AreaComplexData.GetUnlockCost(station, complex) >= 5 * StartingCash);
                Assert.True(data.AreaComplexData.GetDurationInSeconds(station, complex) > 0);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Prefixes))]
    public void Every_area_has_gapless_levels_and_its_items_can_be_bought(string prefix)
    {
        var data = Load(prefix);
        foreach (var station in data.FireStationData.GetFireStationIds())
        {
            foreach (var area in data.AreaData.GetAvailableAreas(station))
            {
                var id = new AreaId(station, area);
                var max = data.AreaData.GetAreaMaxLevel(id);
                // Level here is the one being left, so the costs asked for run from 0 to max - 1
                // and pay for levels 1 to max. A missing row that shows up as a non-finite cost,
                // or as an exception, fails.
                for (var level = 0; level < max; level++)
                    Assert.True(double.IsFinite(data.AreaData.GetCost(id, level)), $"{id} level {level + 1}");

                var items = data.GetItemData(area);
                var ids = items.GetItemIds(station).ToArray();
                Assert.True(ids.Length > 0, $"{id} has no items");
                // A requirement above the area's highest level would leave the item locked
                // forever, and one below 1 would lie outside the area's levels.
                Assert.All(ids, item => Assert.InRange(items.GetAreaLevelRequirement(item), 1, max));
            }

            // Staff assigned to an area the station does not have would have no place to work.
            foreach (var staffed in data.StaffData.GetAvailableStaffAreas(station))
                Assert.Contains(staffed, data.AreaData.GetAvailableAreas(station));
        }
    }

    [Theory]
    [MemberData(nameof(Prefixes))]
    public void Item_ids_are_unique_across_stations_and_levels_run_from_one_without_gaps(string prefix)
    {
        // A table the city lacks comes back as null and counts as having no items, so cities with
        // fewer areas pass.
        CheckItems(prefix, Provider.GetEntity<LobbyEntity>(prefix)?.Params);
        CheckItems(prefix, Provider.GetEntity<EquipmentEntity>(prefix)?.Params);
        CheckItems(prefix, Provider.GetEntity<GarageEntity>(prefix)?.Params);
        CheckItems(prefix, Provider.GetEntity<KitchenEntity>(prefix)?.Params);
        CheckItems(prefix, Provider.GetEntity<BathroomEntity>(prefix)?.Params);
        CheckItems(prefix, Provider.GetEntity<WaitingRoomEntity>(prefix)?.Params);
        CheckItems(prefix, Provider.GetEntity<MedicalEquipmentEntity>(prefix)?.Params);
        CheckItems(prefix, Provider.GetEntity<MedicalGarageEntity>(prefix)?.Params);

        var water = Provider.GetEntity<WaterStationEntity>(prefix)?.Params ?? [];
        foreach (var item in water.GroupBy(r => r.ItemID))
        {
            Assert.Equal(Enumerable.Range(1, item.Count()), item.Select(r => r.ItemLevel).Order());
            // Level 1 is sure to exist, because the line above has just shown that the levels
            // start there. A previous item of -1 means that nothing is required first; any other
            // id must occur in this same table.
            var previous = item.First(r => r.ItemLevel == 1).PreviousRequiredItem;
            Assert.True(previous == -1 || water.Any(r => r.ItemID == previous), $"water item {item.Key} needs the missing item {previous}");
        }
    }

    [Theory]
    [MemberData(nameof(Prefixes))]
    public void Only_the_first_station_gives_levels_for_free_so_the_upgrade_total_counts_what_the_player_buys(string prefix)
    {
        var data = Load(prefix);
        // With no free levels at later stations, the total without free levels is the full total
        // less those of station 1. The last assertion holds only under that rule.
        foreach (var station in data.FireStationData.GetFireStationIds().Where(s => s != 1))
            Assert.Equal(0, data.UpgradeablesCountData.GetAutoUpgradesForFireStationId(station));

        var counts = data.UpgradeablesCountData;
        Assert.True(counts.GetAutoUpgradesForFireStationId(1) > 0, "the first station starts with nothing to work with");
        Assert.Equal(counts.TotalAmountOfUpgrades - counts.GetAutoUpgradesForFireStationId(1), counts.TotalAmountOfUpgradesWithoutAutoUpgrades);
    }

    [Theory]
    [MemberData(nameof(Prefixes))]
    public void Something_of_the_first_station_is_affordable_from_the_starting_cash(string prefix)
    {
        var data = Load(prefix);
        // Takes the first price the player really pays for each cash item: if going from level 0
        // costs nothing, the step from level 1 counts instead. An item priced 0 and then 40
        // therefore enters as 40, within the limit of 50.
        var cheapest = data.AreaData.GetAvailableAreas(1)
            .Select(data.GetItemData)
            .SelectMany(items => items.GetItemIds(1)
                .Where(id => items.GetPurchaseCurrency(id) == CurrencyType.Cash)
                .Select(id => items.GetUpgradeCost(id, items.GetUpgradeCost(id, 0) <= 0 ? 1 : 0)))
            .Min();

        Assert.True(cheapest <= StartingCash / 20, $"the cheapest first upgrade costs {cheapest}");
    }

    [Theory]
    [MemberData(nameof(Prefixes))]
    public void Vehicles_seat_exactly_one_crew_and_nothing_else_in_a_garage_has_seats(string prefix)
    {
        var fire = IncidentsConfig.Standard.GetMapping(IncidentType.Fire).StaffPerVehicle;
        var medical = IncidentsConfig.Standard.GetMapping(IncidentType.Medical).StaffPerVehicle;
        // Brings both garage tables into one shape, each row carrying the crew size of its own
        // incident type, so that a single check covers fire and medical vehicles.
        var garages = (Provider.GetEntity<GarageEntity>(prefix)?.Params ?? [])
            .Select(r => (Name: $"garage item {r.ItemID} level {r.ItemLevel}", r.ItemType, r.InteractionSlots, r.StaffSlots, Crew: fire))
            .Concat((Provider.GetEntity<MedicalGarageEntity>(prefix)?.Params ?? [])
                .Select(r => (Name: $"medical garage item {r.ItemID} level {r.ItemLevel}", r.ItemType, r.InteractionSlots, r.StaffSlots, Crew: medical)));

        Assert.All(garages, row =>
        {
            var vehicle = row.ItemType == EmergencyVehicleModelPool.VehicleItemType;
            // The seats must match the crew at every level, not only the first, because each row
            // is one level of an item. Items that are not vehicles must have none.
            Assert.True(row.InteractionSlots == (vehicle ? row.Crew : 0), $"{prefix}{row.Name} seats {row.InteractionSlots}");
            // The remainder test lets through zero and any multiple: with a crew of 4, room for 8
            // passes and room for 6 fails.
            Assert.True(row.StaffSlots % row.Crew == 0, $"{prefix}{row.Name} has room for {row.StaffSlots}, not whole crews");
        });
    }

    [Theory]
    [MemberData(nameof(Prefixes))]
    public void Staff_are_hired_and_start_in_whole_crews_and_only_bought_phones_ring(string prefix)
    {
        var data = Load(prefix);
        foreach (var station in data.FireStationData.GetFireStationIds())
        {
            // Phones must come from lobby items; a base amount would make a station ring before
            // the player owns one.
            Assert.True(data.BaseStatsData.GetBaseStatValue(StatType.PhoneAmount, station) == 0, $"station {station} rings with no phone bought");
            foreach (var area in data.StaffData.GetAvailableStaffAreas(station))
            {
                var id = new AreaId(station, area);
                // Lobby operators work alone, so their crew is 1. Other staffed areas take the
                // crew size from the incident they serve, which means AreaToIncidentType must know
                // each of them.
                var crew = area == AreaType.Lobby ? 1 : IncidentsConfig.Standard.GetMapping(IncidentsConfig.Standard.AreaToIncidentType(area)).StaffPerVehicle;
                // Hiring must add exactly one crew, whereas the starting amount may be zero or
                // several crews, but never a part of one.
                Assert.True(data.StaffData.GetAmountPerHire(id) == crew, $"{prefix}{id} hires {data.StaffData.GetAmountPerHire(id)}");
                Assert.True(data.StaffData.GetInitialAmount(id) % crew == 0, $"{prefix}{id} starts with {data.StaffData.GetInitialAmount(id)}");
            }
        }

        Assert.All((Provider.GetEntity<LobbyEntity>(prefix)?.Params ?? []).Where(r => r.ItemType == (int)LobbyItemType.Phone), r =>
            Assert.True(r.InteractionSlots == 1 && r.StaffSlots == 1, $"{prefix}phone {r.ItemID} level {r.ItemLevel} is not one line for one operator"));
    }

    /// <summary>
    /// Without one of these at area level 1 the player would have to raise the area before owning
    /// its basic item. The test asks about the level only, not about price.
    /// </summary>
    [Theory]
    [MemberData(nameof(Prefixes))]
    public void Every_station_opens_with_a_phone_truck_locker_table_and_toilet_to_buy(string prefix)
    {
        var data = Load(prefix);
        (AreaType Area, int Type)[] needed =
        [
            (AreaType.Lobby, (int)LobbyItemType.Phone), (AreaType.Garage, (int)GarageItemType.FireTruck),
            (AreaType.Equipment, (int)EquipmentRoomItemType.Locker), (AreaType.Kitchen, (int)KitchenItemType.Table),
            (AreaType.Bathroom, (int)BathroomItemType.Toilet),
        ];
        foreach (var station in data.FireStationData.GetFireStationIds())
            foreach (var (area, type) in needed)
            {
                var items = data.GetItemData(area);
                Assert.True(
                    items.GetItemIds(station).Any(id => items.GetItemTypeId(id) == type && items.GetAreaLevelRequirement(id) == 1),
                    $"{prefix}station {station} has no {area} item of type {type} at area level 1");
            }
    }

    [Theory]
    [MemberData(nameof(Prefixes))]
    public void A_water_station_opens_with_a_tower_and_a_refill_station_that_the_starting_cash_buys_together(string prefix)
    {
        // The water lesson hands out no cash: both first purchases come out of what a new city starts with.
        var data = Load(prefix);
        // Passes at once for a city without a water station, as the rule has nothing to say there.
        if (!data.AreaData.GetAvailableCityScopedAreas().Contains(AreaType.WaterStationPlatform))
            return;
        var water = data.WaterStationItemData;
        // Index 0 is the first item listed for the type, so the order GetItemIdByType returns
        // decides which tower and refill station are priced.
        var tower = water.GetItemIdByType(WaterStationItemType.WaterTower)[0];
        var refill = water.GetItemIdByType(WaterStationItemType.RefillStation)[0];

        Assert.True(water.GetUpgradeCost(tower, 0) + water.GetUpgradeCost(refill, 0) <= StartingCash,
            $"{prefix}the tower and the first refill station cost {water.GetUpgradeCost(tower, 0) + water.GetUpgradeCost(refill, 0)}");
    }

    /// <summary>
    /// These rules bind only station 1 of IdleCity, where the introduction plays. Changing its
    /// prices, item order or starting staff can break that introduction even if the general rules
    /// still pass.
    /// </summary>
    [Fact]
    public void The_first_station_of_the_first_city_gives_the_introduction_what_it_shows()
    {
        var data = Load("IdleCity/");
        // Order sorts by the numeric value of AreaType, so the expected list must follow the
        // enum's numbering and not the order in which areas are unlocked.
        Assert.Equal([AreaType.Lobby, AreaType.Equipment, AreaType.Garage, AreaType.Kitchen, AreaType.Bathroom, AreaType.Waiting],
            data.AreaData.GetAvailableAreas(1).Order());
        Assert.Empty(data.AreaComplexData.GetAvailableComplexes(1));

        // A free phone rings from the first frame, and calls come faster than they ring out, two to a phone.
        var lobby = data.LobbyItemData;
        // The lowest phone id counts as the first one; it must cost nothing to reach level 1.
        var first = lobby.GetItemIds(1).Order().First(id => lobby.GetItemType(id) == LobbyItemType.Phone);
        Assert.Equal(0, lobby.GetUpgradeCost(first, 0));
        var interval = data.BaseStatsData.GetBaseStatValue(StatType.IncidentSpawnInterval, 1);
        // Keeps five seconds of room on both sides: calls neither flood in nor arrive so slowly
        // that one runs out before the next.
        Assert.InRange(interval, 5, IncidentsConfig.Standard.CallExpirationTimeInSeconds - 5);
        Assert.True(IncidentsConfig.Standard.GetMapping(IncidentType.Fire).CallCapPerPhone >= 2);

        // Nobody works yet: the player hires the operator and then a whole crew.
        Assert.Equal(0, data.StaffData.GetInitialAmount(new AreaId(1, AreaType.Lobby)));
        Assert.Equal(0, data.StaffData.GetInitialAmount(new AreaId(1, AreaType.Garage)));

        // The truck, the locker, the table and two toilets are each bought, never given.
        (AreaType Area, int Type, int Count)[] bought =
        [
            (AreaType.Garage, (int)GarageItemType.FireTruck, 1), (AreaType.Equipment, (int)EquipmentRoomItemType.Locker, 1),
            (AreaType.Kitchen, (int)KitchenItemType.Table, 1), (AreaType.Bathroom, (int)BathroomItemType.Toilet, 2),
        ];
        foreach (var (area, type, count) in bought)
        {
            var items = data.GetItemData(area);
            // The lowest ids are taken as the items shown first, so for the bathroom the two
            // lowest must both be toilets. Renumbering items can break this with no change in
            // prices.
            var firsts = items.GetItemIds(1).Order().Take(count).ToList();
            Assert.All(firsts, id =>
            {
                Assert.Equal(type, items.GetItemTypeId(id));
                Assert.Equal(1, items.GetAreaLevelRequirement(id));
                Assert.Equal(CurrencyType.Cash, items.GetPurchaseCurrency(id));
                Assert.True(items.GetUpgradeCost(id, 0) > 0, $"{area} item {id} is free");
            });
        }

        var garage = data.GarageItemData;
        // Wider than the check above: no garage item of the station may be free, while among the
        // equipment only items with interaction slots at level 1 must cost something.
        Assert.All(garage.GetItemIds(1), id => Assert.True(garage.GetUpgradeCost(id, 0) > 0, $"garage item {id} is free"));
        Assert.All(data.EquipmentItemData.GetItemIds(1).Where(id => data.EquipmentItemData.GetInteractionSlotsAmount(id, 1) > 0),
            id => Assert.True(data.EquipmentItemData.GetUpgradeCost(id, 0) > 0, $"equipment item {id} is free"));
    }

    private static void CheckItems<TRow>(string prefix, IReadOnlyList<TRow>? rows)
        where TRow : class, IItemRow
    {
        // Grouping by id over the whole table puts rows of different stations that share an id
        // into one group, which the station count then exposes.
        foreach (var item in (rows ?? []).GroupBy(r => r.ItemID))
        {
            // The row classes are nested in their table classes, so the declaring type gives the
            // table's name for the message. A row class declared at top level would have none and
            // fail here.
            var name = $"{prefix}{typeof(TRow).DeclaringType!.Name} item {item.Key}";
            Assert.True(item.Select(r => r.FireStationId).Distinct().Count() == 1, $"{name} belongs to several stations");
            // Compares the sorted levels with 1 to the row count: three rows must be 1, 2, 3, so
            // both 1, 2, 2 and 1, 2, 4 fail.
            Assert.Equal(Enumerable.Range(1, item.Count()), item.Select(r => r.ItemLevel).Order());
            Assert.All(item, r => Assert.True(double.IsFinite(r.Cost) && r.Cost >= 0, $"{name} level {r.ItemLevel} costs {r.Cost}"));
        }
    }

    /// <summary>
    /// Shared by all tests of the class, while Load makes a new CityData on each call.
    /// </summary>
    private static ImportEntityProvider Provider { get; } = new(new FileTableSource(Root));

    private static CityData Load(string prefix) => new(prefix, Provider, new RecordingLogger());

    /// <summary>
    /// Climbs from the folder of the test binaries towards the drive root and takes the first
    /// content/tables it meets, so the build output may lie at any depth below the repository.
    /// Finding none throws during static initialization, which fails the tests of both content
    /// classes.
    /// </summary>
    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var tables = Path.Combine(dir.FullName, "content", "tables");
            if (Directory.Exists(tables))
                return tables;
        }

        throw new DirectoryNotFoundException("content/tables is not above the test binaries");
    }
}
