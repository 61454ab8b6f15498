/*
 * Builds the real dependency scopes over the shipped tables and checks that a level resolves and
 * works as a whole. The root scope holds data shared by all cities; the level scope is its child
 * and adds one city's data, its savegame, a manual clock and the installers for stats, boosts and
 * bonuses. The test then drives an item booster, an ad boost and the bonus nodes through
 * interfaces resolved from the level. Everything shares the one city record and the one clock.
 */
using System.Reactive.Concurrency;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Time.Countdowns;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Economy;
using Pyrelane.Game.Economy.Bonuses;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Items;
using Pyrelane.Game.GameData.Stations;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.GameData.Stats.Calculators;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.SeasonPass.Boost;
using Pyrelane.Game.Tests.GameData;

namespace Pyrelane.Game.Tests.Economy;

/// <summary>The shipped first city in a game root and a level scope filled as the game fills them.</summary>
public sealed class LevelWiringTests
{
    [Fact]
    public void A_level_of_the_first_city_resolves_its_stats_boosts_and_bonus_tree_from_the_installers()
    {
        var clock = new BoostClock();
        using var root = Scope.CreateRoot("game root", b =>
        {
            // The logger, table source and disposers are bound here because the installers only
            // register types, which take these from the scope when resolved.
            b.BindInstance<IMVPLogger>(new RecordingLogger());
            b.BindInstance<ITableSource>(new FileTableSource(ContentTests.Root));
            b.BindDisposers(DisposerType.GameRoot);
            b.Install(new DataInstaller());
            b.Install(new EconomyDataInstaller());
        });
        var data = root.Resolve<ICityDataPool>().GetCityData(CityId.IdleCity);
        var city = new CitySavegame();
        // A fresh city record is given an entry for each station in the data before the level is
        // built, so that the level's services see the same stations in both.
        foreach (var id in data.FireStationData.GetFireStationIds())
            city.FireStations[id] = new FireStationSavegame();
        // Declared after the root, so it is disposed first and the child scope ends while its
        // parent is still alive.
        using var level = root.CreateChild("level", b =>
        {
            b.BindDisposers(DisposerType.Level);
            // Scheduler and countdown timers come from the same clock; mixing in a real one would
            // let boost intervals and their countdowns drift apart.
            b.BindInstance<IScheduler>(clock.Scheduler);
            b.BindInstance<ICountdownTimerFactory>(clock.Timers);
            b.BindInstance(city);
            // Both boost persistences wrap records inside the city bound above, so whatever a
            // boost model stores ends up in that savegame.
            b.BindInstance<IAdBoostPersistence>(new AdBoostPersistence(city.AdBoost, clock.Scheduler));
            b.BindInstance<ITimedBoostPoolPersistence>(new TimedBoostPoolPersistence(
                city.TimedBoostPoolSavegame, clock.Scheduler, new TimedBoostPersistence.Factory(clock.Scheduler), clock.Owner));
            BindCityData(b, data);
            b.Install(new StatCalculatorInstaller());
            b.Install(new StatsInstaller());
            b.Install(new BoostInstaller());
            b.Bind<SeasonPassPremiumBoostProvider>().AsInterfaces();
            b.Install(new BonusTreeInstaller());
            b.Install(new GameAdBoostInstaller());
        });

        // The truck is picked by its type from the shipped tables instead of by a fixed id, so
        // renumbering items does not break the test.
        var truck = data.GarageItemData.GetItemIds(1).First(id => data.GarageItemData.GetItemType(id) == GarageItemType.FireTruck);
        var item = new Truck(new AreaId(1, AreaType.Garage), truck, data.GarageItemData.GetItemMaxLevel(truck));
        // This is the live value, fetched before the booster exists. The later check therefore
        // also shows that the stat updates in place, without resolving it again.
        var trucks = level.Resolve<IFireStationStatsModelPool>().GetStatsModel(1).GetStat(StatType.FireTruckAmount).CurrentValue;
        var before = trucks.Value;
        // The booster lasts as long as the level's own disposer, and a truck at level 1 is worth
        // exactly one more.
        level.Resolve<IStatsFactory>().CreateStatBooster(StatType.FireTruckAmount, item, level.Resolve<IDisposer>());
        Assert.Equal(before + 1, trucks.Value);

        // The total is resolved before the video is credited, so it has to react to a boost that
        // starts later. The new savegame holds no other timed boost, which leaves the factor at 2.
        var total = level.Resolve<ITotalBoostModel>();
        level.Resolve<IAdTimedBoostModel>().AddBoostTime();
        Assert.Equal(2, total.BoostFactor.Value);
        // No tolerance is given, so the small and the large factor in the shipped data must add up
        // to exactly 1.
        Assert.Equal(1, root.Resolve<IPermanentIncomeBoostData>().GetFactor(PermanentIncomeBoostType.Small)
            + root.Resolve<IPermanentIncomeBoostData>().GetFactor(PermanentIncomeBoostType.Large));

        var nodes = level.Resolve<IBonusNodeProvider>();
        // Walks each station's available areas from the same data the tree is built from; an area
        // without a node would otherwise only show up as a null in use.
        Assert.All(data.FireStationData.GetFireStationIds().SelectMany(s => data.AreaData.GetAvailableAreas(s).Select(a => new AreaId(s, a))),
            area => Assert.NotNull(nodes.GetAreaCostReductionNode(area)));
    }

    /// <summary>
    /// Binds the chosen city's data and its tables one by one, each under its interface, so that a
    /// consumer can ask for a single table. The root only offers the pool of cities, so without
    /// these the level would not know which city it runs.
    /// </summary>
    private static void BindCityData(IScopeBuilder b, ICityData data)
    {
        b.BindInstance(data).As<ICityData>();
        b.BindInstance(data.BaseStatsData).As<IBaseStatsData>();
        b.BindInstance(data.LobbyItemData).As<ILobbyItemData>();
        b.BindInstance(data.EquipmentItemData).As<IEquipmentItemData>();
        b.BindInstance(data.GarageItemData).As<IGarageItemData>();
        b.BindInstance(data.KitchenItemData).As<IKitchenItemData>();
        b.BindInstance(data.BathroomItemData).As<IBathroomItemData>();
        b.BindInstance(data.WaitingRoomItemData).As<IWaitingRoomItemData>();
        b.BindInstance(data.MedicalEquipmentItemData).As<IMedicalEquipmentItemData>();
        b.BindInstance(data.MedicalGarageItemData).As<IMedicalGarageItemData>();
        b.BindInstance(data.WaterStationItemData).As<IWaterStationItemData>();
    }

    /// <summary>
    /// A minimal item for the booster: its level stays at 1 because nothing here raises it, and its
    /// highest level comes from the shipped data.
    /// </summary>
    private sealed class Truck(AreaId areaId, int itemId, int maxLevel) : IBoostingItem
    {
        public AreaId AreaId { get; } = areaId;

        public int ItemId { get; } = itemId;

        public IReadOnlyReactiveProperty<int> Level { get; } = new ReactiveProperty<int>(1);

        public int MaxLevel { get; } = maxLevel;
    }
}
