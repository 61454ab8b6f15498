/*
 * Checks how item levels turn into station stats, from table text to final value. The constructor
 * loads four in-memory tables, builds a stats model for each station in the savegame, then a
 * factory that pairs a stat with its calculator. A test asks that factory for a booster on an
 * item; the booster puts its modifier on the stat of the item's station, and the test reads the
 * result back from the shared pool. The modifier stays until the disposer handed over with it
 * ends. Later tests cover passive income, value types and the area configuration without touching
 * the pool.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Items;
using Pyrelane.Game.GameData.Stations;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.GameData.Stats.Calculators;
using Pyrelane.Game.GameData.Stats.Calculators.Calls;
using Pyrelane.Game.GameData.Stats.Calculators.Fire;
using Pyrelane.Game.GameData.Stats.Calculators.Water;
using Pyrelane.Game.GameData.Tables;

namespace Pyrelane.Game.Tests.GameData;

/// <summary>Items of a small city raising the stats of its two stations.</summary>
public sealed class StatBoosterTests
{
    /// <summary>
    /// Stat ids as the tests read them: 1 is CallDuration, 3 ResolutionDuration, 5 PhoneAmount and
    /// 30 WaterProductionVelocity. Station 2 has a single row on purpose, so that its other stats
    /// show the defaults.
    /// </summary>
    private const string BaseStats = "FireStationId,StatId,Value\n1,1,8\n1,3,20\n1,5,1\n1,30,2\n2,1,10";

    /// <summary>
    /// Truck 21 has three levels. The speed list gives 0.25, 1 and 3, and "5+5" gives an income of
    /// 5, 10 and 15. The test below starts at level 2 to have both a current and a next value.
    /// </summary>
    private const string Garage =
        "ItemID,ItemType,FireStationId,Levels,AreaLevel,PurchaseCurrency,Cost,ResolutionSpeed,ResolutionIncome,InteractionSlots,StaffSlots,PassiveCash\n" +
        "21,1,1,3,1,0,100x2,0.25|1|3,5+5,4,4|4|8,0";

    /// <summary>
    /// Items 11 and 12 bring 1 and 2 interaction slots, which become phones. Item 12 also earns
    /// passive cash of 0.5 at level 1 and 1 at level 2.
    /// </summary>
    private const string Lobby =
        "ItemID,ItemType,FireStationId,Levels,AreaLevel,PurchaseCurrency,Cost,CallSpeed,InteractionSlots,StaffSlots,PassiveCash\n" +
        "11,1,1,2,1,0,0|50,0.5+0.5,1,1,0\n12,1,1,2,1,0,90x2,0,2,2,0.5+0.5";

    /// <summary>
    /// There is no FireStationId column here, unlike in the other item tables. Pump speed is 0.5 at
    /// level 1, and passive cash is 3 at both levels.
    /// </summary>
    private const string Water =
        "ItemID,ItemType,Levels,PurchaseCurrency,Cost,FillSpeed,PumpSpeed,InteractionSlots,PassiveCash,PreviousRequiredItem\n" +
        "1,1,2,0,500x2,0,0.5+0.5,0,3,-1";

    private readonly Disposer _level = new(new RecordingLogger(), DisposerType.Level);
    private readonly FireStationStatsModelPool _stats;
    private readonly IStatsFactory _factory;

    /// <summary>
    /// xUnit creates a new instance of this class for each test, so boosters added in one test
    /// leave the stats of another alone. The savegame names stations 1 and 2, and both need base
    /// stats or the pool's constructor throws. The pool comes before the factory because the
    /// boosters look up their station's model in it.
    /// </summary>
    public StatBoosterTests()
    {
        var source = new MemoryTableSource().With("BaseStats", BaseStats).With("Garage", Garage).With("Lobby", Lobby)
            .With("WaterStation", Water);
        var provider = new ImportEntityProvider(source);
        var garage = new GarageItemData("", provider);
        var lobby = new LobbyItemData("", provider);
        var water = new WaterStationItemData("", provider);
        var city = new CitySavegame { FireStations = { [1] = new(), [2] = new() } };
        _stats = new FireStationStatsModelPool(city, new FireStationStatsModel.Factory(new BaseStatsData("", provider), _level));
        // One calculator per stat. IncidentSpawnInterval is left out, which the test of refused
        // stats relies on. The truck storage calculator takes no table at all.
        IStatBoosterCalculator[] calculators =
        [
            new ResolutionDurationBoosterCalculator(garage), new ResolutionIncomeCalculator(garage),
            new PhoneAmountBoosterCalculator(lobby), new WaterProductionVelocityBoosterCalculator(water),
            new WaterTruckStorageBoosterCalculator(),
        ];
        _factory = new StatBoosterFactory(new StatsCalculatorProvider(calculators), new StatBooster.Factory(_stats));
    }

    [Fact]
    public void Every_station_of_the_record_has_every_stat_from_its_base_values_with_missing_durations_never_ending()
    {
        Assert.Equal([1, 2], _stats.FireStations.Select(s => s.FireStationId));
        var second = _stats.GetStatsModel(2);
        Assert.All(Enum.GetValues<StatType>(), type => Assert.NotNull(second.GetStat(type)));
        Assert.Equal(10, second.GetStat(StatType.CallDuration).CurrentValue.Value);
        // A duration without a base row becomes infinite, while an amount without one becomes 0.
        // Zero would be wrong for a duration, since the work would be finished at once.
        Assert.Equal(double.PositiveInfinity, second.GetStat(StatType.ResolutionDuration).CurrentValue.Value);
        Assert.Equal(0, second.GetStat(StatType.PhoneAmount).CurrentValue.Value);
        // The same stat object must come back each time, as boosters and readers meet on that
        // shared instance.
        Assert.Same(second.GetStat(StatType.CallDuration), second.GetStat(StatType.CallDuration));
        Assert.Throws<KeyNotFoundException>(() => _stats.GetStatsModel(3));
    }

    [Fact]
    public void A_station_record_without_base_stats_fails_the_level()
    {
        var provider = new ImportEntityProvider(new MemoryTableSource().With("BaseStats", BaseStats));
        // Station 4 is in the savegame but has no rows in the base stats. The error comes while
        // the pool is being built, not at the first question about that station.
        var city = new CitySavegame { FireStations = { [1] = new(), [4] = new() } };

        var e = Assert.Throws<KeyNotFoundException>(() =>
            new FireStationStatsModelPool(city, new FireStationStatsModel.Factory(new BaseStatsData("", provider), _level)));
        Assert.Equal("Cannot find data for FireStation: 4", e.Message);
    }

    [Fact]
    public void A_booster_follows_its_item_level_on_the_station_stat_and_previews_the_next_level()
    {
        var truck = new Item(new AreaId(1, AreaType.Garage), 21, level: 2, maxLevel: 3);
        // The boosters get an owner of their own, so the test can end them while the station's
        // stats live on.
        var owner = new Disposer(new RecordingLogger(), DisposerType.Level);
        var speed = _factory.CreateStatBooster(StatType.ResolutionDuration, truck, owner);
        var income = _factory.CreateStatBooster(StatType.ResolutionIncome, truck, owner);
        var duration = _stats.GetStatsModel(1).GetStat(StatType.ResolutionDuration).CurrentValue;

        // A shorter duration is better, so speed divides the base value, whereas income is simply
        // added to it.
        Assert.Equal((StatModType.EfficiencyAdd, StatModType.Flat), (speed.StatModType, income.StatModType));
        Assert.Equal((1.0, 3.0), (speed.CurrentValue.Value, speed.NextLevelValue.Value));
        // The base of 20 is divided by 1 + 1, the boost of level 2, which gives 10.
        Assert.Equal(10, duration.Value);
        Assert.Equal(10, _stats.GetStatsModel(1).GetStat(StatType.ResolutionIncome).CurrentValue.Value);

        // The level change alone moves the stat: 20 / (1 + 3) = 5. Level 3 is also the item's
        // maximum, so there is no further row to preview and the next value equals the current
        // one.
        truck.Level.Value = 3;
        Assert.Equal(5, duration.Value);
        Assert.Equal(speed.CurrentValue.Value, speed.NextLevelValue.Value);

        owner.Dispose();
        // Ending the owner takes both modifiers away and the stats fall back to their bases, 20
        // and 0. Station 2 was untouched throughout, as the truck's AreaId names station 1.
        Assert.Equal(20, duration.Value);
        Assert.Equal(0, _stats.GetStatsModel(1).GetStat(StatType.ResolutionIncome).CurrentValue.Value);
        Assert.Equal(double.PositiveInfinity, _stats.GetStatsModel(2).GetStat(StatType.ResolutionDuration).CurrentValue.Value);
    }

    [Fact]
    public void Amounts_add_up_over_items_and_each_item_takes_its_share_away_when_it_goes()
    {
        var first = new Disposer(new RecordingLogger(), DisposerType.Level);
        _factory.CreateStatBooster(StatType.PhoneAmount, new Item(new AreaId(1, AreaType.Lobby), 11, 1, 2), first);
        _factory.CreateStatBooster(StatType.PhoneAmount, new Item(new AreaId(1, AreaType.Lobby), 12, 1, 2), _level);
        var phones = _stats.GetStatsModel(1).GetStat(StatType.PhoneAmount).CurrentValue;
        // The base amount 1 plus 1 phone from item 11 and 2 from item 12 makes 4. Once item 11's
        // owner ends, 3 remain.
        Assert.Equal(4, phones.Value);

        first.Dispose();
        Assert.Equal(3, phones.Value);
    }

    [Fact]
    public void Water_boosts_raise_rates_by_percent_while_the_tank_booster_adds_nothing()
    {
        var tower = new Item(new AreaId(1, AreaType.WaterStationPlatform), 1, 1, 2);
        _factory.CreateStatBooster(StatType.WaterProductionVelocity, tower, _level);
        var storage = _factory.CreateStatBooster(StatType.WaterTruckStorage, tower, _level);
        var stats = _stats.GetStatsModel(1);

        // The pump boost of 0.5 is a percentage on the base rate: 2 * (1 + 0.5) = 3.
        Assert.Equal(3, stats.GetStat(StatType.WaterProductionVelocity).CurrentValue.Value);
        Assert.Equal((0.0, StatModType.Flat), (storage.CurrentValue.Value, storage.StatModType));
        Assert.Equal(0, stats.GetStat(StatType.WaterTruckStorage).CurrentValue.Value);
    }

    [Fact]
    public void A_stat_without_calculator_and_a_stat_with_two_are_refused()
    {
        var e = Assert.Throws<KeyNotFoundException>(() =>
            _factory.CreateStatBooster(StatType.IncidentSpawnInterval, new Item(new AreaId(1, AreaType.Lobby), 11, 1, 2), _level));
        // The message names the stat, and the failure comes when the booster is created rather
        // than when its value is read.
        Assert.Equal("No StatBoosterCalculator for Stat: IncidentSpawnInterval", e.Message);

        // Two calculators for one stat are refused as soon as the provider is built, so it never
        // has to choose between them.
        Assert.Throws<ArgumentException>(() =>
            new StatsCalculatorProvider([new WaterTruckStorageBoosterCalculator(), new WaterTruckStorageBoosterCalculator()]));
    }

    [Fact]
    public void Passive_income_is_read_from_the_table_of_the_item_area()
    {
        // The calculator takes a reader for each kind of item table. The null ones show that a
        // question about an area goes to that area's reader alone. Both areas have an item table
        // of their own, so the area has to be passed along with the item id.
        var provider = new ImportEntityProvider(new MemoryTableSource().With("Lobby", Lobby).With("WaterStation", Water));
        var calculator = new ItemPassiveIncomeBoosterCalculator(
            new LobbyItemData("", provider), null!, null!, null!, null!, null!, null!, new WaterStationItemData("", provider), null!);

        Assert.Equal(1, calculator.CalculateValue(12, 2, AreaType.Lobby));
        Assert.Equal(3, calculator.CalculateValue(1, 1, AreaType.WaterStationPlatform));
        // Level 0 is an item not yet bought and earns nothing, although the table's first row
        // starts at level 1.
        Assert.Equal(0, calculator.CalculateValue(12, 0, AreaType.Lobby));
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => calculator.CalculateValue(12, 1, (AreaType)9));
        Assert.Equal("area", e.ParamName);
    }

    [Fact]
    public void Value_types_pick_their_modifier_kind_and_unit_and_unknown_values_are_refused()
    {
        Assert.Equal(StatModType.PercentAdd, StatBooster.GetStatModType(StatType.WaterTruckFillVelocity.GetValueType()));
        Assert.Equal(StatModType.EfficiencyAdd, StatBooster.GetStatModType(StatType.MedicalIncidentSpawnInterval.GetValueType()));
        Assert.Equal(StatModType.Flat, StatBooster.GetStatModType(StatType.WaterStorageCapacityInProductionSeconds.GetValueType()));
        // The suffixes follow the order of the enum's values, so inserting or reordering a value
        // breaks this line.
        Assert.Equal(["", "/s", "s", "%"], Enum.GetValues<StatValueType>().Select(v => v.GetSuffix()));
        Assert.True(StatType.ParamedicSlotsAmount.IsStaffSlotStat());
        Assert.False(StatType.WaterTruckFillSlotsAmount.IsStaffSlotStat());
        // 25 is a gap among the stat ids and 4 lies past the last value type. Both throw instead
        // of falling back to some default kind.
        Assert.Equal("stat", Assert.Throws<ArgumentOutOfRangeException>(() => ((StatType)25).GetValueType()).ParamName);
        Assert.Throws<ArgumentOutOfRangeException>(() => ((StatValueType)4).GetSuffix());
    }

    [Fact]
    public void The_stats_configuration_maps_each_working_area_to_its_duration_once()
    {
        var config = new StatsConfig();
        Assert.Equal(StatType.KitchenDuration, config.GetAreaProcessingSpeedStat(AreaType.Kitchen));
        Assert.False(config.HasProcessingSpeedStat(AreaType.Waiting));
        // HasProcessingSpeedStat is the question to ask first, since asking for the stat of an
        // area without one throws.
        Assert.Throws<KeyNotFoundException>(() => config.GetAreaProcessingSpeedStat(AreaType.Waiting));

        // Building a configuration with a repeated area succeeds; the first lookup of that area
        // throws, even though both entries name the same stat.
        var twice = new StatsConfig([new(AreaType.Lobby, StatType.CallDuration), new(AreaType.Lobby, StatType.CallDuration)]);
        Assert.Throws<InvalidOperationException>(() => twice.HasProcessingSpeedStat(AreaType.Lobby));
    }

    /// <summary>
    /// Stands in for a game item. The level is writable for the tests, while boosters see it
    /// read-only through the explicit interface property.
    /// </summary>
    private sealed class Item(AreaId areaId, int itemId, int level, int maxLevel) : IBoostingItem
    {
        public AreaId AreaId { get; } = areaId;

        public int ItemId { get; } = itemId;

        public ReactiveProperty<int> Level { get; } = new(level);

        IReadOnlyReactiveProperty<int> IBoostingItem.Level => Level;

        public int MaxLevel { get; } = maxLevel;
    }
}
