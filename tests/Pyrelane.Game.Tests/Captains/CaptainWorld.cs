/*
 * Builds what the captain tests run on, in two stages. The constructor reads the tables and
 * creates the assignment store, which lasts as long as the world; Load then creates the items,
 * stats, bonus nodes and captain pool of one level and may be called again to change city. Card
 * amounts and assignments survive a reload because both savegame sections are kept in the world.
 * Tests place captains through Pool or Store and read the outcome from Stats, Bonuses or the
 * captain models.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Captains;
using Pyrelane.Game.Captains.Assignments;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Effects;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.Chests.Draw;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Economy.Bonuses;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Models;
using Pyrelane.Game.Items.Savegames;
using Pyrelane.Game.Operations.Incidents;
using Pyrelane.Game.Tests.Cities;
using Pyrelane.Game.Tests.GameData;

namespace Pyrelane.Game.Tests.Captains;

/// <summary>
/// The shipped captain and chest tables over real card items, a store of assignments that outlives the level, and
/// two stations whose stats all start at 10. <see cref="Load"/> builds a level's captains for a city.
/// </summary>
public sealed class CaptainWorld : IDisposable
{
    /// <summary>
    /// Owns the store. It is separate from the level's disposer, so ending a level does not end the
    /// store.
    /// </summary>
    private readonly Disposer _savegameOwner = new(new RecordingLogger(), DisposerType.Savegame);
    /// <summary>
    /// Handed to the item persistences of each level, which is how card amounts carry over from one
    /// Load to the next.
    /// </summary>
    private readonly GameItemCollectionSavegame _items = new();
    private Disposer? _levelOwner;

    public CaptainWorld()
    {
        Tables = new GameWideTables(new ImportEntityProvider(new FileTableSource(ContentTests.Root)));
        Config = CaptainsConfig.Shipped(null);
        Data = new CaptainData(Tables, Config);
        Chests = new CaptainChestData(Tables);
        // Section is set by its property initializer, which runs before this body, so it already
        // exists here.
        Store = new CaptainAssignmentPoolPersistence(Section, _savegameOwner);
    }

    public GameWideTables Tables { get; }

    public CaptainsConfig Config { get; }

    public CaptainData Data { get; }

    public CaptainChestData Chests { get; }

    /// <summary>
    /// The savegame side of Store; tests compare it with the store's own list.
    /// </summary>
    public CaptainAssignmentPoolSavegame Section { get; } = new();

    public CaptainAssignmentPoolPersistence Store { get; }

    public CityId City { get; private set; } = CityId.IdleCity;

    /// <summary>
    /// Like Pool, Stats and Bonuses, this is null until Load and replaced by each Load, so objects
    /// taken from it earlier belong to an ended level.
    /// </summary>
    public GameItemCollectionModel Items { get; private set; } = null!;

    public CaptainModelPool Pool { get; private set; } = null!;

    public StationStats Stats { get; private set; } = null!;

    public BonusTree Bonuses { get; private set; } = null!;

    /// <summary>
    /// The operator only quiets the compiler: before the first Load this returns null.
    /// </summary>
    public Disposer Level => _levelOwner!;

    /// <summary>Ends the level before, if any, and builds this city's captains over the same items and store.</summary>
    public CaptainWorld Load(CityId city = CityId.IdleCity)
    {
        // The old level has to end before the new one is built, since both work on the same store
        // and items and the old effects would otherwise keep listening.
        _levelOwner?.Dispose();
        _levelOwner = new Disposer(new RecordingLogger(), DisposerType.Level);
        City = city;
        var table = new GameItemData(new ImportEntityProvider(new FileTableSource(ContentTests.Root)));
        var pool = new GameItemPersistencePool(table, new Persistences(_items, table, _levelOwner));
        // The lambdas read Level when an item is created, by which time it is already the new
        // level's disposer.
        Items = new GameItemCollectionModel(pool, new GameItemFactory(
            new Make<DefaultGameItemModel>(p => new(p, Level)), new Make<NoAdsGameItemModel>(p => new(p, new Game.Ads.NoAds.NoAdsService(), Level)),
            new Make<IdleTimeExtensionGameItemModel>(p => new(p, new Game.Economy.Income.IdleItemExtensionData(Tables), Level)),
            new Make<PermanentIncomeBoostGameItemModel>(p => new(p, new Game.Economy.Boosts.PermanentIncomeBoostData(Tables), Level))));
        // New stats and a new bonus tree for each level, so nothing applied in the previous city
        // remains. Both must exist before the strategies below, which receive them to apply
        // effects to.
        Stats = new StationStats();
        Bonuses = new BonusTree(Level, new OneStationBonuses());
        var active = new LoadedCity(city);
        var strategies = new CaptainEffectApplicationStrategyFactory(Stats, new StatsConfig(), IncidentsConfig.Standard, new BonusNodeProvider(Bonuses), Level);
        var effects = new CaptainEffectModel.Factory(active, Data, strategies);
        // The pool gets the long-lived store, so assignments made in earlier levels take effect
        // during construction if they belong to this city.
        Pool = new CaptainModelPool(new CaptainModel.Factory(Data, Config, effects, Store, Level), Store, Items, active, Level);
        return this;
    }

    public ICaptainModel Captain(int id) => Pool.GetCaptain(id);

    /// <summary>Gives a captain exactly this many cards.</summary>
    public ICaptainModel WithCards(int id, int cards)
    {
        var captain = Captain(id);
        // Adds the difference, which may be negative: going from 6 cards to 1 adds -5. Listeners
        // see one change instead of a reset and a refill.
        captain.GameItem.AddAmount(cards - captain.GameItem.Amount.Value);
        return captain;
    }

    public ChestGameItemProcessor Processor(OpenChestFeedbackModel feedback, int seed = 7)
    {
        // One seeded generator serves both the captain choice and the processor, so a given seed
        // repeats the same draws, and an extra draw in either shifts all that follow. Pool and
        // Items have to be loaded first.
        var random = new RandomProvider(new Random(seed));
        return new ChestGameItemProcessor(new GameUpgradeableCollectiblesProvider(Pool, Data, random), Chests, Items, feedback, random, new RecordingLogger());
    }

    public static AreaId Area(AreaType type, int station = 1) => new(station, type);

    public void Dispose()
    {
        // The level goes first because its objects use the store owned by the other disposer. It
        // is null if a test never called Load.
        _levelOwner?.Dispose();
        _savegameOwner.Dispose();
    }

    /// <summary>Every stat of stations 1 and 2 at a base of 10.</summary>
    public sealed class StationStats : IFireStationStatsModelPool
    {
        /// <summary>
        /// Only these two stations exist; any other id throws KeyNotFoundException.
        /// </summary>
        private readonly Dictionary<int, Station> _stations = new() { [1] = new Station(1), [2] = new Station(2) };

        public IEnumerable<IFireStationStatsModel> FireStations => _stations.Values;

        public IFireStationStatsModel GetStatsModel(int fireStationId) => _stations[fireStationId];

        /// <summary>
        /// Reads the current value, with the captains' effects applied, not the base of 10.
        /// </summary>
        public double Value(int station, StatType stat) => _stations[station].GetStat(stat).CurrentValue.Value;

        private sealed class Station(int id) : IFireStationStatsModel
        {
            /// <summary>
            /// Each stat type gets a Stat of its own, so a change to one cannot show up in another.
            /// </summary>
            private readonly Dictionary<StatType, IStat> _stats = Enum.GetValues<StatType>().ToDictionary(static t => t, static _ => (IStat)new Stat(10));

            public int FireStationId => id;

            public IStat GetStat(StatType statType) => _stats[statType];
        }
    }

    /// <summary>A cost-reduction node for every area of stations 1 and 2.</summary>
    private sealed class OneStationBonuses : IBonusTreeBuilder
    {
        public void Build(IBonusTree tree)
        {
            foreach (var station in new[] { 1, 2 })
            {
                // Ids are built from text and have to match those used for the lookup, hence the
                // invariant culture for the number and the AreaId's own text for the children.
                var root = tree.CreateRootNode(BonusTree.GetBonusNodeId(BonusNodeType.FireStationCostReduction, station.ToString(System.Globalization.CultureInfo.InvariantCulture)), 0);
                foreach (var area in Enum.GetValues<AreaType>())
                    root.CreateChildNode(BonusTree.GetBonusNodeId(BonusNodeType.AreaCostReduction, new AreaId(station, area).ToString()), BonusCombineStrategy.Additive);
            }
        }
    }

    /// <summary>
    /// Lets a lambda stand in for a factory class; each item model type needs one with its own
    /// extra arguments.
    /// </summary>
    private sealed class Make<T>(Func<IGameItemPersistence<GameItemType>, T> make) : IFactory<IGameItemPersistence<GameItemType>, T>
    {
        public T Create(IGameItemPersistence<GameItemType> persistence) => make(persistence);
    }

    /// <summary>
    /// Every id gets its own persistence over the one shared section, owned by the level that asked
    /// for it.
    /// </summary>
    private sealed class Persistences(GameItemCollectionSavegame section, GameItemData table, IDisposer owner) : IFactory<int, GameItemPersistence>
    {
        public GameItemPersistence Create(int id) => new(id, section, table, owner);
    }
}
