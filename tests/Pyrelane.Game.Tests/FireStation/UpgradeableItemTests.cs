/*
 * Exercises a fire station's upgradeable items through the real models: levels, prices,
 * requirements, interaction points, stat boosts and area progress. A test makes a StationWorld,
 * optionally swapping table text or bindings, calls Build to get the stations, and picks one item
 * by area and id. It then drives the item through its LevelModel, which sets levels directly, or
 * its UpgradeModel, which checks the requirements and takes the payment. Results are read back
 * from reactive values, the saved city data, the logged errors and the recorded analytics. Tables
 * and bindings must be given to the StationWorld constructor, since Build reads them.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Economy.Bonuses;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.Items.Rooms;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.Tests.FireStation;

/// <summary>Station 1's items: the lobby screen 102 costs 800 and needs area level 2; the lobby's 103 is bought with gems.</summary>
public sealed class UpgradeableItemTests
{
    /// <summary>
    /// Begins with a line break because it is appended straight onto the last row of
    /// StationTables.Areas; without it the two rows would run together.
    /// </summary>
    private const string WaterArea = "\n1,8,1,0,0";

    /// <summary>
    /// The limit holds for both ways of changing a level: SetLevel(7) stops at 5, and LevelUp from
    /// there stays at 5.
    /// </summary>
    [Fact]
    public void A_level_never_passes_the_maximum()
    {
        using var world = new StationWorld();
        var truck = Item(world.Build()[0], AreaType.Garage, 121).LevelModel;

        truck.SetLevel(7);
        truck.LevelUp();

        Assert.Equal((5, true, true), (truck.Level.Value, truck.IsMaxLevel.Value, truck.Unlocked.Value));
        // The saved record must hold the clamped 5 too, not the requested 7, or a reload would
        // bring back an impossible level.
        Assert.Equal(5, world.City.FireStations[1].Areas[(int)AreaType.Garage].Items.Single(i => i.ItemId == 121).Level);
    }

    /// <summary>
    /// Selection depends on four things at once: the item is owned, its id is selected, the panel
    /// shows its area, and the Upgrade tab is open. The recorded list checks that each change flips
    /// the value once and that no repeated value is sent.
    /// </summary>
    [Fact]
    public void An_item_counts_as_selected_only_while_owned_and_shown_on_the_upgrade_tab_of_its_own_area()
    {
        using var world = new StationWorld(cash: 9999, install: b => b.Bind<AreaInfoPanelModel>().AsInterfaces());
        var station = world.Build()[0];
        var panel = world.Resolve<IAreaInfoPanelModel>();
        var (screen, locker) = (Item(station, AreaType.Lobby, 102), Item(station, AreaType.Equipment, 111));
        // Item 102 needs area level 2, so without this step the purchase below would be refused
        // and the item would stay unowned.
        station.AreaModelPool.GetArea(AreaType.Lobby).SetLevel(2);
        var seen = new List<bool>();
        // Subscribing delivers the current value straight away, which is the first false in the
        // expected list.
        screen.IsUpgradeSelected.Subscribe(seen.Add);

        panel.OpenPanelForArea(screen.AreaId, AreaInfoPanelTabType.Upgrade);
        // The panel, tab and id now all match, but the item is still at level 0, so nothing new is
        // recorded until the purchase in the next step.
        panel.SelectedItemId.Value = Optional.Of(102);
        screen.UpgradeModel.Upgrade();
        // Leaving the Upgrade tab gives the second false and returning gives the second true; the
        // selected id stays 102 throughout.
        panel.SwitchTab(AreaInfoPanelTabType.Expand);
        panel.SwitchTab(AreaInfoPanelTabType.Upgrade);
        // Moving to the locker's area drops the screen's selection, the last false, although the
        // selected id is still 102 at this point.
        panel.OpenPanelForArea(locker.AreaId, AreaInfoPanelTabType.Upgrade);

        Assert.Equal([false, true, false, true, false], seen);
        panel.SelectedItemId.Value = Optional.Of(111);
        // The locker was not bought in this test, so its being selected shows that it counts as
        // owned from the start.
        Assert.True(locker.IsUpgradeSelected.Value);
        Assert.False(screen.IsUpgradeSelected.Value);
    }

    /// <summary>
    /// Walks one item through its refusals in turn. With 100 cash and area level 1 both
    /// requirements fail, and the money error is the one logged. With 9999 cash the area level is
    /// the reason. Once the area grows the purchase goes through and 9999 - 800 leaves 9199.
    /// </summary>
    [Fact]
    public void An_item_waits_for_its_area_level_and_is_bought_at_once_when_the_area_grows()
    {
        using var world = new StationWorld(cash: 100);
        var station = world.Build()[0];
        var screen = Item(station, AreaType.Lobby, 102);

        screen.UpgradeModel.Upgrade();
        var cash = world.Resolve<Pyrelane.Game.Currencies.ICashPersistence>();
        cash.Cash.Value = 9999;
        screen.UpgradeModel.Upgrade();
        Assert.False(screen.UpgradeModel.CanUpgrade.Value);
        station.AreaModelPool.GetArea(AreaType.Lobby).SetLevel(2);
        // CanUpgrade follows the area's level by itself; no call on the item is needed between
        // growing the area and buying.
        Assert.True(screen.UpgradeModel.CanUpgrade.Value);
        screen.UpgradeModel.Upgrade();

        Assert.Equal(["Not enough money to upgrade", "Cannot upgrade. Area Level requirement was not reached yet."], world.Logger.Errors);
        Assert.Equal((1, 9199), (screen.LevelModel.Level.Value, cash.Cash.Value));
        // Cost now refers to the next level, 1600, rather than the 800 just paid.
        Assert.Equal(1600, screen.UpgradeModel.Cost.Value);
    }

    /// <summary>
    /// The large balance rules out a refusal for lack of money, so the single logged error has to
    /// come from the level limit, and the untouched 99999 shows that nothing was charged.
    /// </summary>
    [Fact]
    public void At_the_maximum_level_an_item_is_refused_with_the_reason()
    {
        using var world = new StationWorld(cash: 99999);
        var truck = Item(world.Build()[0], AreaType.Garage, 121);
        truck.LevelModel.SetLevel(5);

        truck.UpgradeModel.Upgrade();

        Assert.Equal(["Cannot upgrade. Already Max Level."], world.Logger.Errors);
        Assert.Equal(99999, world.Cash);
    }

    /// <summary>
    /// The reduction is a percentage added to 1 and multiplied into the base price: 800 x (1 -
    /// 0.25) = 600, while 800 x (1 - 1.5) = -400 is raised to 0, so a purchase cannot pay the
    /// player.
    /// </summary>
    [Theory]
    [InlineData(-0.25, 600)]
    [InlineData(-1.5, 0)]
    public void A_cash_price_follows_its_area_cost_reduction_and_never_falls_below_zero(double bonus, double cost)
    {
        using var world = new StationWorld();
        var screen = Item(world.Build()[0], AreaType.Lobby, 102);
        var node = world.Resolve<IBonusNodeProvider>().GetAreaCostReductionNode(screen.AreaId)!;

        Assert.Equal(800, screen.UpgradeModel.Cost.Value);
        // The modifier is added after the item was built and its price read, so the assertion
        // below also proves that Cost is recalculated when the bonus node changes.
        node.AddModifier(new StatModifier(bonus, StatModType.PercentAdd, this), new Disposer(new RecordingLogger(), DisposerType.Level));

        Assert.Equal(cost, screen.UpgradeModel.Cost.Value, 9);
    }

    /// <summary>
    /// The gem amounts are chosen so that a wrongly applied discount would show. The price is 10;
    /// with the -0.5 modifier it would be 5, and the first attempt with 5 gems would succeed. It
    /// must fail, and the second must take the full 10 from 15 and leave the 1000 cash alone.
    /// </summary>
    [Fact]
    public void A_gem_item_is_paid_in_gems_only_when_they_cover_it_and_no_cash_reduction_applies()
    {
        using var world = new StationWorld(
            install: b => b.BindInstance<IAreaInfoPanelConfig>(new AreaInfoPanelConfig(new Tutorial.SwitchableTexts())));
        var premium = Item(world.Build()[0], AreaType.Lobby, 103);
        var node = world.Resolve<IBonusNodeProvider>().GetAreaCostReductionNode(premium.AreaId)!;
        node.AddModifier(new StatModifier(-0.5, StatModType.PercentAdd, this), new Disposer(new RecordingLogger(), DisposerType.Level));
        Assert.True(premium.IsPremium);

        var gems = world.Resolve<Pyrelane.Game.Currencies.IGemsPersistence>();
        gems.Gems.Value = 5;
        premium.UpgradeModel.Upgrade();
        gems.Gems.Value = 15;
        premium.UpgradeModel.Upgrade();

        Assert.Equal((1, 5.0, 1000.0), (premium.LevelModel.Level.Value, gems.Gems.Value, world.Cash));
        Assert.Equal(["Not enough money to upgrade"], world.Logger.Errors);
        // Assert.Single also proves that the refused attempt sent no transaction; the recorded one
        // carries the level reached, 1, and the full price of 10.
        Assert.Equal(
            "1 ComponentUpgrade {ComponentId=103,ComponentName=AreaPanel.Item.Lobby.Premium,Level=1} / 10 PremiumCurrency none / UpgradeComponent / "
                + "{FireStationId=1,AreaType=Lobby,CityId=1}",
            Analytics.RecordingAnalytics.Describe(Assert.Single(world.Analytics.Transactions)));
    }

    /// <summary>
    /// Row 2 of the water table names row 1 as its required item. Item 1 starts at level 0 because
    /// its first level has a price, so the requirement is unmet until the LevelUp below.
    /// </summary>
    [Fact]
    public void A_refill_station_waits_for_the_tower_it_requires()
    {
        using var world = new StationWorld(areas: StationTables.Areas + WaterArea, tables: t => t.With("WaterStation", Water(previous: 1)));
        var station = world.Build()[0];
        var refill = Item(station, AreaType.WaterStationPlatform, 2);

        Assert.Equal(1, refill.UpgradeModel.PreviousRequiredItemId.Single());
        Assert.False(refill.UpgradeModel.PreviousRequiredItemUnlocked.Value);
        Item(station, AreaType.WaterStationPlatform, 1).LevelModel.LevelUp();

        Assert.True(refill.UpgradeModel.AllUnlockRequirementsReached.Value);
    }

    /// <summary>
    /// The required id 9 has no row in the table, so it has no saved record either. The failure
    /// comes while the station is being built, not at a later purchase, and the message names the
    /// missing item and the one that asked for it.
    /// </summary>
    [Fact]
    public void A_required_item_without_a_record_stops_the_station_naming_both_items()
    {
        using var world = new StationWorld(areas: StationTables.Areas + WaterArea, tables: t => t.With("WaterStation", Water(previous: 9)));

        var e = Assert.Throws<InvalidOperationException>(() => world.Build());

        Assert.Equal(
            "Unable to find persistence for previous required item id:9 on areaId:AreaId[FireStationId: 1 AreaId: WaterStationPlatform]."
            + " When setting up item with id2.",
            e.Message);
    }

    /// <summary>
    /// Points are made up front for the item's highest level, so their indexes exist before the
    /// levels that open them are bought. An item without slots gives an empty list rather than an
    /// error. The booster lists are compared as sequences, so their order is part of the contract.
    /// </summary>
    [Fact]
    public void Items_make_their_interaction_points_for_their_top_level_at_once_and_boost_their_rooms_stats_in_order()
    {
        using var world = new StationWorld();
        var station = world.Build()[0];

        Assert.Equal([0, 1], station.InteractionPointPool.GetInteractionPointsForItem(AreaType.Kitchen, 131).Select(p => p.PointIndex));
        Assert.Equal([0, 1, 2, 3], station.InteractionPointPool.GetInteractionPointsForItem(AreaType.Garage, 122).Select(p => p.PointIndex));
        Assert.Empty(station.InteractionPointPool.GetInteractionPointsForItem(AreaType.Lobby, 101));
        Assert.Equal(
            [StatType.FireTruckAmount, StatType.ResolutionDuration, StatType.ResolutionIncome, StatType.FirefighterSlotsAmount, StatType.ItemsPassiveIncome],
            Item(station, AreaType.Garage, 121).GetStatBoosters().Select(b => b.StatType));
        Assert.Equal([StatType.ItemsPassiveIncome], Item(station, AreaType.Waiting, 151).GetStatBoosters().Select(b => b.StatType));
    }

    [Fact]
    public void Each_room_makes_its_items_with_its_own_class_and_a_room_without_one_gets_the_plain_model_of_its_kind()
    {
        using var world = new StationWorld();
        var station = world.Build()[0];
        var classes = new Dictionary<AreaType, Type>
        {
            [AreaType.Lobby] = typeof(LobbyItemModel),
            [AreaType.Garage] = typeof(GarageItemModel),
            [AreaType.Kitchen] = typeof(KitchenItemModel),
            [AreaType.Waiting] = typeof(WaitingRoomItemModel),
        };
        // Assert.IsType demands the exact class, so a room falling back to the plain RoomItemModel
        // would fail here even if the specific classes derive from it.
        foreach (var (area, type) in classes)
            Assert.All(station.UpgradeableItemPool.GetUpgradeableItems(area), item => Assert.IsType(type, item));

        // The factory needs a saved record to build from, so the test borrows the one that the
        // built station already has for item 131.
        var saved = world.Resolve<IFireStationPersistencePool>().GetCurrentCityFireStation(1).GetItemPersistence(AreaType.Kitchen, 131).First();
        // The empty list means that no room has a class of its own registered, which forces the
        // fallback for the kitchen.
        var plain = new UpgradeableItemFactory([], world.CityData, world.Resolve<ItemServices>(), world.Shell.Owner)
            .Create(station, AreaType.Kitchen, saved);

        Assert.IsType<RoomItemModel>(plain);
        Assert.Equal((131, AreaType.Kitchen), (plain.ItemId, plain.AreaId.AreaType));
        Assert.Equal(RoomKinds.Kitchen.BoostedStats, plain.GetStatBoosters().Select(b => b.StatType));
        // A value outside the enum stands for a room kind that is not described; it must be
        // refused instead of getting a default.
        Assert.Throws<ArgumentOutOfRangeException>(() => RoomKinds.Of(AreaType.Kitchen + 1000));
    }

    /// <summary>
    /// The stat is read through the same reactive value before and after, with no refresh call
    /// between, so the increase of 2 has to travel from the level to the station's stat by itself.
    /// </summary>
    [Fact]
    public void A_level_bought_raises_the_stations_stat_at_once()
    {
        using var world = new StationWorld();
        var station = world.Build()[0];
        var income = world.Resolve<IFireStationStatsModelPool>().GetStatsModel(1).GetStat(StatType.ResolutionIncome).CurrentValue;
        var before = income.Value;

        Item(station, AreaType.Garage, 121).LevelModel.LevelUp();

        Assert.Equal(before + 2, income.Value, 9);
    }

    /// <summary>
    /// Both items have two levels with costs split by a bar. Item 131 costs 0.5 for its first level
    /// and starts at 0; item 132 costs 0 and starts at 1. The 0.5 guards against a price being
    /// rounded down to free, and the 50 shows that the gift stops after one level.
    /// </summary>
    [Fact]
    public void Only_a_first_level_that_costs_nothing_is_given()
    {
        const string kitchen =
            "ItemID,ItemType,FireStationId,Levels,AreaLevel,PurchaseCurrency,Cost,KitchenSpeed,InteractionSlots,PassiveCash\n" +
            "131,1,1,2,1,0,0.5|50,0,1,0\n132,1,1,2,1,0,0|50,0,1,0";
        using var world = new StationWorld(tables: t => t.With("Kitchen", kitchen));

        var station = world.Build()[0];

        Assert.Equal([(131, 0), (132, 1)], station.UpgradeableItemPool.GetUpgradeableItems(AreaType.Kitchen).Select(i => (i.ItemId, i.LevelModel.Level.Value)));
    }

    /// <summary>
    /// Progress is the owned levels divided by all the levels of the area's cash items. In the
    /// garage 5 of 10 gives 0.5 and one more level gives 0.6. The lobby stays at 1/6 when the gem
    /// item 103 gains a level, since gem items count in neither part.
    /// </summary>
    [Fact]
    public void Upgrade_progress_counts_only_cash_items_of_the_area()
    {
        using var world = new StationWorld();
        var stations = world.Build();
        var station = stations[0];
        var garage = station.AreaProgressProvider.GetAreaUpgradesProgress(AreaType.Garage);
        var lobby = station.AreaProgressProvider.GetAreaUpgradesProgress(AreaType.Lobby);

        Item(station, AreaType.Garage, 121).LevelModel.SetLevel(5);
        Assert.Equal(0.5f, garage.Value);
        Item(station, AreaType.Garage, 122).LevelModel.LevelUp();
        Assert.Equal(0.6f, garage.Value);
        Assert.Equal(1 / 6f, lobby.Value);
        Item(station, AreaType.Lobby, 103).LevelModel.LevelUp();
        Assert.Equal(1 / 6f, lobby.Value);
        // The second station's medical garage reports plain 0 with nothing owned there.
        Assert.Equal(0f, stations[1].AreaProgressProvider.GetAreaUpgradesProgress(AreaType.MedicalGarage).Value);
    }

    /// <summary>
    /// Builds a water table with a tower, id 1, and a refill station, id 2, whose required item is
    /// the argument. The tower's own -1 stands for no requirement: the station builds with it,
    /// while an unknown id such as 9 stops the build.
    /// </summary>
    private static string Water(int previous) =>
        "ItemID,ItemType,Levels,PurchaseCurrency,Cost,FillSpeed,PumpSpeed,InteractionSlots,PassiveCash,PreviousRequiredItem\n" +
        $"1,1,3,0,500x2,0,0.5+0.5,0,0,-1\n2,2,3,0,800x2,0.2+0.2,0,1,0,{previous}";

    /// <summary>
    /// Single makes a missing or duplicated id fail right here instead of in a later assertion.
    /// </summary>
    private static IUpgradeableItem Item(IFireStationModel station, AreaType area, int id) =>
        station.UpgradeableItemPool.GetUpgradeableItems(area).Single(i => i.ItemId == id);
}
