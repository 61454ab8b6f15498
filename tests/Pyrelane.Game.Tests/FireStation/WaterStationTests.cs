/*
 * Tests the water station's models without any views: how the tower shares water among filling
 * lanes, how lanes open and are looked up, and when a lane's gate opens. Most tests build a
 * StationWorld through Water, start refills on lanes and drive the tower by setting WaterStorage
 * and calling Update. The gate test needs no world; it uses small fakes for the item, the trucks,
 * the lane and the drive-through, whose state it sets step by step. The tower starts locked, so in
 * such tests the water is what the test puts in.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.WaterStation;
using Pyrelane.Game.FireStation.WaterStation.Refilling;
using Pyrelane.Game.FireStation.WaterStation.Towers;
using Pyrelane.Game.GameData.Items;
using Pyrelane.Game.Operations.Driving.DrivingPaths;
using Pyrelane.Game.Operations.Driving.Queueing;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Tests.FireStation;

/// <summary>
/// Station 1 carries the water station: a tower (item 1) and two refill stations (items 2 and 3). A tank holds 8, a
/// lane fills 100 a second, and the tower, once bought, makes 2 a second and holds 5 seconds of it.
/// </summary>
public sealed class WaterStationTests
{
    /// <summary>
    /// The last column chains the items: 3 names 2, and 2 names 1. The tests still raise levels in
    /// any order, since they go to the level model directly.
    /// </summary>
    private const string Items =
        "ItemID,ItemType,Levels,PurchaseCurrency,Cost,FillSpeed,PumpSpeed,InteractionSlots,PassiveCash,PreviousRequiredItem\n" +
        "1,1,2,0,500x2,0,0,0,0,-1\n2,2,2,0,800x2,0,0,1,0,1\n3,2,2,0,800x2,0,0,1,0,2";

    [Fact]
    public void Drawing_lanes_share_what_the_tower_holds_equally_and_a_full_tank_leaves_before_the_next_lane_is_served()
    {
        using var world = Water(out var station);
        var (tower, a, b) = (world.Resolve<IWaterTowerModel>(), Lane(world, 2), Lane(world, 3));
        a.StartRefill();
        b.StartRefill();
        var completions = 0;
        a.OnRefillComplete.Subscribe(_ => completions++);

        // Two lanes draw on 10, so each gets 5, well under the 100 a lane can fill in a second. 5
        // of a tank of 8 is 0.625.
        tower.WaterStorage.Value = 10;
        ((WaterTowerModel)tower).Update(1);
        Assert.Equal((5.0, 5.0, 0.625f), (a.FillAmount.Value, b.FillAmount.Value, a.RefillProgress.Value));

        // Each tank lacks only 3, so this water fills both. A finished lane stops refilling and
        // its amount falls back to 0, and nothing stays in the locked tower.
        tower.WaterStorage.Value = 10;
        ((WaterTowerModel)tower).Update(1);
        Assert.Equal((1, false, false, 0.0), (completions, a.IsRefilling.Value, b.IsRefilling.Value, a.FillAmount.Value));
        Assert.Equal(0, tower.WaterStorage.Value);

        // The first call shows that a lane can be used again after a full tank. The second finds
        // it busy, which is logged and not thrown.
        a.StartRefill();
        a.StartRefill();
        Assert.Equal(["Cannot begin refilling; station already in use"], world.Logger.Errors);
        _ = station;
    }

    [Fact]
    public void A_refill_cut_short_leaves_the_tower_announces_no_full_tank_and_lets_the_lane_start_afresh()
    {
        using var world = Water(out _);
        var (tower, a, b) = (world.Resolve<IWaterTowerModel>(), Lane(world, 2), Lane(world, 3));
        var completions = 0;
        a.OnRefillComplete.Subscribe(_ => completions++);
        a.StartRefill();
        b.StartRefill();
        // Shared by two lanes, this leaves 2 in each tank before the cut.
        tower.WaterStorage.Value = 4;
        ((WaterTowerModel)tower).Update(1);

        // The second call finds nothing to cancel and must pass quietly; the empty error log at
        // the end covers it.
        a.CancelRefill();
        a.CancelRefill();

        Assert.Equal((false, 0.0, 0f, 0), (a.IsRefilling.Value, a.FillAmount.Value, a.RefillProgress.Value, completions));
        // With the first lane gone from the tower, the other gets all 4 on top of its 2, hence 6.
        tower.WaterStorage.Value = 4;
        ((WaterTowerModel)tower).Update(1);
        Assert.Equal((0.0, 6.0), (a.FillAmount.Value, b.FillAmount.Value));
        a.StartRefill();
        Assert.True(a.IsRefilling.Value);
        Assert.Empty(world.Logger.Errors);
    }

    [Fact]
    public void A_locked_tower_makes_and_holds_nothing_and_a_bought_one_loses_what_passes_its_capacity()
    {
        using var world = Water(out var station);
        var tower = (WaterTowerModel)world.Resolve<IWaterTowerModel>();
        var lane = Lane(world, 2);
        lane.StartRefill();

        // Three seconds pass in a locked tower: the lane gets nothing, yet goes on waiting as
        // refilling.
        tower.Update(3);
        Assert.Equal((0.0, 0.0, true), (tower.WaterStorage.Value, lane.FillAmount.Value, lane.IsRefilling.Value));

        Item(station, 1).LevelModel.LevelUp();
        // Buying sets the capacity to 2 a second times 5 seconds.
        Assert.Equal(10, tower.WaterCapacity.Value);
        // Here the world's own loop drives the tower, not a direct call of Update.
        world.Run(TimeSpan.FromSeconds(1));
        Assert.True(lane.FillAmount.Value > 0);
        // Takes the lane away from the tower so that it cannot drain what is made next. In 30
        // seconds the tower makes 60, of which 10 can stay.
        tower.CancelWater((IWaterTowerFillable)lane);
        tower.Update(30);
        Assert.Equal(10, tower.WaterStorage.Value);
        // The stored amount must also have reached the city's water data, not just the model.
        Assert.Equal(10, world.Water.ByCityId[(int)global::Pyrelane.Game.Cities.CityId.IdleCity].WaterStorage);
    }

    [Fact]
    public void Lanes_open_in_the_order_their_refill_stations_are_bought_and_stay_open()
    {
        using var world = Water(out var station);
        var water = world.Resolve<IWaterStationModel>();
        Assert.Equal([1], water.GetUpgradeableItemsByType(WaterStationItemType.WaterTower).Select(i => i.ItemId));
        Assert.Same(water, world.Resolve<IWaterStationFeatureProvider>().WaterStationModel.Value.Single());

        Item(station, 3).LevelModel.LevelUp();
        Item(station, 2).LevelModel.LevelUp();
        // Setting the level back to 0 locks the item again, but its lane must keep its place in
        // the list.
        Item(station, 3).LevelModel.SetLevel(0);

        Assert.Equal([3, 2], water.UnlockedLanes.Select(i => i.ItemId));
    }

    [Fact]
    public void A_lane_asked_for_before_it_exists_arrives_once_when_made_and_an_item_gets_one_lane_only()
    {
        using var world = Water(out _);
        // A pool of its own, apart from the world's, so ids 7 and 8 are free and need no row in
        // the tables.
        var pool = new WaterRefillStationInteractionModelPool(world.Resolve<IFactory<WaterRefillStationInteractionModel>>());
        var arrived = new List<IWaterRefillStationInteractionModel>();
        // Asked before the lane exists, so the promise waits. It is resolved by creating 7, and
        // creating 8 must not add a second arrival.
        pool.GetByItemIdWhenAvailable(7).Then(arrived.Add, static _ => { });

        var lane = pool.Create(7, 0, new FixedLevel());
        pool.Create(8, 0, new FixedLevel());

        Assert.Equal([lane], arrived);
        Assert.Same(lane, pool.GetByItemId(7));
        // A second lane for an item and a lookup of an unknown id both throw, unlike the waiting
        // lookup above.
        Assert.Throws<ArgumentException>(() => pool.Create(7, 0, new FixedLevel()));
        Assert.Throws<KeyNotFoundException>(() => pool.GetByItemId(9));
    }

    [Fact]
    public void A_gate_opens_while_the_filled_head_of_its_lane_leaves_and_closes_for_the_next_truck_or_an_empty_lane()
    {
        var lanes = new DriveThrough();
        var refill = new Refill(3);
        var owner = new Disposer(new RecordingLogger(), DisposerType.Level);
        var gate = new WaterStationLaneGateModel.Factory(lanes, new RecordingLogger(), owner).Create(1, refill);
        // No lane for item 3 exists yet, and a missing lane does not count as a free one.
        Assert.Equal((false, false, false), (gate.IsVisible.Value, gate.IsGateOpen.Value, gate.IsLaneFree.Value));

        var lane = lanes.Open(3);
        Assert.True(gate.IsLaneFree.Value);
        var (first, second) = (new Truck(), new Truck());
        lane.Enqueue(first);
        lane.Enqueue(second);
        Assert.Equal((false, false), (gate.IsLaneFree.Value, gate.IsGateOpen.Value));
        // The head leaves while the second truck is still entering, so the gate follows the head's
        // state.
        first.State.Value = DriveThroughState.Leaving;
        Assert.True(gate.IsGateOpen.Value);
        // The second truck becomes the head and has not filled yet, so the gate must shut in front
        // of it.
        lane.Dequeue(first);
        Assert.False(gate.IsGateOpen.Value);
        // This opens the gate again for the new head; once it is gone, the empty lane must read as
        // free and shut.
        second.State.Value = DriveThroughState.Leaving;
        lane.Dequeue(second);
        Assert.Equal((true, false), (gate.IsLaneFree.Value, gate.IsGateOpen.Value));
        // Visibility hangs on the item's level alone: the gate stayed hidden through all the
        // traffic above.
        refill.Level.Value = 1;
        Assert.True(gate.IsVisible.Value);
    }

    /// <summary>
    /// Builds a world with the water station's area and tables added to the usual ones, and hands
    /// out its first station. The caller owns the world and has to dispose it.
    /// </summary>
    private static StationWorld Water(out IFireStationModel station)
    {
        var world = new StationWorld(
            stations: "FireStationId,Cost,DurationInSeconds\n1,0,0", areas: StationTables.Areas + "\n1,8,1,0,0",
            tables: t => t.With("WaterStation", Items)
                .With("BaseStats", "FireStationId,StatId,Value\n1,0,8\n1,30,2\n1,31,100\n1,32,8\n1,33,5"));
        station = world.Build()[0];
        return world;
    }

    private static WaterRefillStationInteractionModel Lane(StationWorld world, int itemId) =>
        (WaterRefillStationInteractionModel)world.Resolve<IWaterRefillStationInteractionModelPool>().GetByItemId(itemId);

    /// <summary>
    /// Single throws when the platform has no item of this id or more than one, so a broken table
    /// shows at once.
    /// </summary>
    private static IUpgradeableItem Item(IFireStationModel station, int id) =>
        station.UpgradeableItemPool.GetUpgradeableItems(AreaType.WaterStationPlatform).Single(i => i.ItemId == id);

    /// <summary>
    /// A level that is bought and cannot change, for lanes whose upgrades do not matter; LevelUp
    /// and SetLevel do nothing.
    /// </summary>
    private sealed class FixedLevel : ILevelModel
    {
        public IReadOnlyReactiveProperty<int> Level { get; } = new ReactiveProperty<int>(1);

        public IReadOnlyReactiveProperty<bool> Unlocked { get; } = new ReactiveProperty<bool>(true);

        public IReadOnlyReactiveProperty<bool> IsMaxLevel { get; } = new ReactiveProperty<bool>(true);

        public int MaxLevel => 1;

        public void LevelUp()
        {
        }

        public void SetLevel(int level)
        {
        }
    }

    /// <summary>A refill-station item seen only through its level.</summary>
    private sealed class Refill(int itemId) : IUpgradeableItem
    {
        public ReactiveProperty<int> Level { get; } = new(0);

        public AreaId AreaId => new(1, AreaType.WaterStationPlatform);

        public int ItemId => itemId;

        public int ItemType => (int)WaterStationItemType.RefillStation;

        /// <summary>
        /// Each read makes a new Levels, but all of them wrap the same Level property, so a change
        /// there reaches every model given out.
        /// </summary>
        public ILevelModel LevelModel => new Levels(Level);

        public IItemUpgradeModel UpgradeModel => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<bool> IsUpgradeSelected { get; } = new ReactiveProperty<bool>(false);

        public bool IsPremium => false;

        public IEnumerable<Pyrelane.Game.GameData.Stats.IStatBooster> GetStatBoosters() => [];

        private sealed class Levels(ReactiveProperty<int> level) : ILevelModel
        {
            public IReadOnlyReactiveProperty<int> Level => level;

            /// <summary>
            /// Derived from the level, so setting Level to 1 unlocks the item and 0 locks it.
            /// </summary>
            public IReadOnlyReactiveProperty<bool> Unlocked { get; } = System.Reactive.Linq.Observable.Select(level, static l => l > 0).ToReadOnlyReactiveProperty();

            public IReadOnlyReactiveProperty<bool> IsMaxLevel { get; } = new ReactiveProperty<bool>(false);

            public int MaxLevel => 1;

            public void LevelUp() => level.Value++;

            public void SetLevel(int value) => level.Value = value;
        }
    }

    private sealed class Truck : IDriveThroughVehicleModel
    {
        /// <summary>
        /// The enum is written with its namespace because the property DriveThroughState below
        /// hides its simple name inside this class.
        /// </summary>
        public ReactiveProperty<DriveThroughState> State { get; } = new(Game.Operations.Driving.Queueing.DriveThroughState.Entering);

        public int Id => 0;

        public IEmergencyVehicleModel EmergencyVehicleModel => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<DriveThroughState> DriveThroughState => State;

        public IReadOnlyReactiveProperty<int> PlaceInQueue { get; } = new ReactiveProperty<int>(0);

        public void EnterQueue(IDriveThroughQueue queue, ICustomLifecycle queueLifecycle) => throw new NotSupportedException();

        public void LeaveQueue() => throw new NotSupportedException();

        public void Dispose()
        {
        }
    }

    private sealed class QueueLane : IDriveThroughQueue
    {
        private readonly ReactiveQueue<IDriveThroughVehicleModel> _queue = new();

        public IReadOnlyReactiveQueue<IDriveThroughVehicleModel> Queue => _queue;

        public DrivingPathKey PathKey => DrivingPathKey.WaterStationDriveThroughQueue1;

        public int MaxQueueLength => 3;

        public void Enqueue(IDriveThroughVehicleModel model) => _queue.Enqueue(model);

        /// <summary>
        /// Lets a truck go only if it is the head; for an empty lane or a truck further back
        /// nothing happens. Trucks are compared by reference, since their ids are all 0.
        /// </summary>
        public void Dequeue(IDriveThroughVehicleModel model)
        {
            if (_queue.Count > 0 && ReferenceEquals(_queue.Peek(), model))
                _queue.Dequeue();
        }
    }

    private sealed class DriveThrough : IWaterStationDriveThroughModel
    {
        private readonly ReactiveCollection<IDriveThroughQueue> _lanes = [];
        private readonly ReactiveDictionary<int, IDriveThroughQueue> _byItem = [];

        public IDriveThroughQueue PreQueue => throw new NotSupportedException();

        public IReadOnlyReactiveCollection<IDriveThroughQueue> DriveThroughQueues => _lanes;

        public IReadOnlyReactiveDictionary<int, IDriveThroughQueue> DriveThroughQueuesByRefillStationItemId => _byItem;

        /// <summary>
        /// Adds the lane to the list before the lookup by item, so whoever reacts to the new entry
        /// finds the lane in both. A second call for the same item is not provided for, as each
        /// item has one lane.
        /// </summary>
        public QueueLane Open(int itemId)
        {
            var lane = new QueueLane();
            _lanes.Add(lane);
            _byItem.Add(itemId, lane);
            return lane;
        }
    }
}
