using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.CashFlow;
using Pyrelane.Game.Economy.CashFlow.Income;
using Pyrelane.Game.Economy.CashFlow.Throughput;
using Pyrelane.Game.Economy.CashFlow.Wages;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Areas;
using Pyrelane.Game.FireStation.Config;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.FireStation.Unlock;
using Pyrelane.Game.GameData.Stations;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Incidents;
using Pyrelane.Game.Operations.Navigation;
using Pyrelane.Game.Operations.Staff;
using Pyrelane.Game.Operations.Vehicles;
using Pyrelane.Game.Shell.Views.Feedback;
using SkiaSharp;

namespace Pyrelane.Game.Tests.Operations;

/// <summary>An item whose level the test sets; above 0 it is bought.</summary>
public sealed class FakeItem(AreaType area, int itemId, int itemType, int level = 1) : IUpgradeableItem, ILevelModel
{
    /// <summary>
    /// The one source of the item's state: Level exposes it directly and Unlocked is derived from
    /// it.
    /// </summary>
    private readonly ReactiveProperty<int> _level = new(level);

    public AreaId AreaId { get; } = new(OperationsRig.StationId, area);

    public int ItemId { get; } = itemId;

    public int ItemType { get; } = itemType;

    /// <summary>
    /// The item is its own level model, so a level raised through LevelModel shows in Level and
    /// Unlocked of the same item.
    /// </summary>
    public ILevelModel LevelModel => this;

    public IReadOnlyReactiveProperty<int> Level => _level;

    /// <summary>
    /// Built on first read, because a property initializer cannot refer to the instance field
    /// _level, and then kept so that readers share one property. Going from level 0 to 1 turns it
    /// true; going from 1 to 2 leaves it true.
    /// </summary>
    public IReadOnlyReactiveProperty<bool> Unlocked => _unlocked ??= new(_level.Select(static l => l > 0));

    public IReadOnlyReactiveProperty<bool> IsMaxLevel => throw new NotSupportedException();

    /// <summary>
    /// Only reported: LevelUp and SetLevel do not compare with it, and IsMaxLevel throws.
    /// </summary>
    public int MaxLevel => 10;

    public IItemUpgradeModel UpgradeModel => throw new NotSupportedException();

    public IReadOnlyReactiveProperty<bool> IsUpgradeSelected { get; } = new ReactiveProperty<bool>(false);

    public bool IsPremium => false;

    private ReadOnlyReactiveProperty<bool>? _unlocked;

    public void LevelUp() => _level.Value++;

    /// <summary>
    /// Accepts any level, including a lower one; setting 0 makes a bought item locked again.
    /// </summary>
    public void SetLevel(int level) => _level.Value = level;

    /// <summary>
    /// No boosters, so raising an item's level changes no stat through this route.
    /// </summary>
    public IEnumerable<IStatBooster> GetStatBoosters() => [];
}

/// <summary>The items of the rig's station.</summary>
public sealed class FakeItemPool(IEnumerable<FakeItem> items) : IUpgradeableItemPool
{
    /// <summary>
    /// A copy of the given sequence, so a test can add or remove items here without touching the
    /// source.
    /// </summary>
    public List<FakeItem> Items { get; } = [.. items];

    /// <summary>
    /// The filter is evaluated on each enumeration, so items added later are found; an area without
    /// items gives an empty sequence.
    /// </summary>
    public IEnumerable<IUpgradeableItem> GetUpgradeableItems(AreaType areaType) => Items.Where(i => i.AreaId.AreaType == areaType);

    public IEnumerable<IUpgradeableItem> GetAllUpgradeableItems() => Items;
}

/// <summary>An area whose unlock state the test sets; it is both the area and its saved record.</summary>
public sealed class FakeArea(AreaType area, AreaUnlockState state) : IAreaModel, IAreaPersistence
{
    /// <summary>
    /// Shared by both interfaces: what is written through the saved record is what the area model
    /// reports.
    /// </summary>
    public ReactiveProperty<AreaUnlockState> Unlock { get; } = new(state);

    public AreaId AreaId { get; } = new(OperationsRig.StationId, area);

    /// <summary>
    /// The two interfaces declare UnlockState with different types, so each needs an explicit
    /// implementation; this is the read-only side.
    /// </summary>
    IReadOnlyReactiveProperty<AreaUnlockState> IUnlockableArea.UnlockState => Unlock;

    /// <summary>
    /// The writable side for code that works on the saved record.
    /// </summary>
    IReactiveProperty<AreaUnlockState> IAreaPersistence.UnlockState => Unlock;

    public int MaxLevel => 1;

    /// <summary>
    /// Level and UpgradeState also exist in both interfaces with different types, hence the
    /// explicit pairs.
    /// </summary>
    IReadOnlyReactiveProperty<int> IAreaModel.Level => throw new NotSupportedException();

    IReactiveProperty<int> IAreaPersistence.Level => throw new NotSupportedException();

    IReadOnlyReactiveProperty<AreaUpgradeState> IAreaModel.UpgradeState => throw new NotSupportedException();

    IReactiveProperty<AreaUpgradeState> IAreaPersistence.UpgradeState => throw new NotSupportedException();

    public IReadOnlyReactiveProperty<bool> IsMaxLevel => throw new NotSupportedException();

    public IReadOnlyReactiveProperty<double> HardCurrencySkipCost => throw new NotSupportedException();

    public IReadOnlyReactiveProperty<double> SecondsLeft => throw new NotSupportedException();

    public long SpeedUpTimeInSeconds => 0;

    public IReadOnlyReactiveProperty<double> UnlockCost => throw new NotSupportedException();

    public IReadOnlyReactiveProperty<bool> CanUnlock => throw new NotSupportedException();

    public IReadOnlyReactiveProperty<double> UnlockTimeInSeconds => throw new NotSupportedException();

    public IReactiveProperty<DateTime> ConstructionStarted => throw new NotSupportedException();

    public IEnumerable<IUpgradeableItemPersistence> Items => [];

    /// <summary>
    /// Consistent with the empty Items: no item record is found for any id.
    /// </summary>
    public IOptional<IUpgradeableItemPersistence> GetItem(int itemId) => Optional.Empty<IUpgradeableItemPersistence>();

    public void SetLevel(int level) => throw new NotSupportedException();

    public void StartUnlocking() => throw new NotSupportedException();

    /// <summary>
    /// Goes straight to Unlocked, without construction time or cost; subscribers of either
    /// interface are notified.
    /// </summary>
    public void SetUnlocked() => Unlock.Value = AreaUnlockState.Unlocked;

    public void SpeedUpUnlocking() => throw new NotSupportedException();

    public void SetUnlockFinished() => throw new NotSupportedException();

    public Services.Analytics.Payloads.Economy.EconomyTransactionPayload GetEconomyTransactionPayload() => throw new NotSupportedException();
}

/// <summary>The areas of the rig's station, which double as their saved records.</summary>
public sealed class FakeAreas(IEnumerable<FakeArea> areas) : IAreaModelPool
{
    /// <summary>
    /// Keyed by area type, so passing two areas of the same type throws while the pool is being
    /// built.
    /// </summary>
    public Dictionary<AreaType, FakeArea> ByType { get; } = areas.ToDictionary(a => a.AreaId.AreaType);

    public IEnumerable<AreaType> AreaTypes => ByType.Keys;

    /// <summary>
    /// Throws KeyNotFoundException for an area type the rig was not given.
    /// </summary>
    public IAreaModel GetArea(AreaType areaType) => ByType[areaType];

    public IEnumerable<IAreaModel> GetAreas() => ByType.Values;
}

/// <summary>The rig station's saved record as the operations read it.</summary>
public sealed class FakeStationPersistence(
    FakeAreas areas, IReadOnlyDictionary<AreaType, IStaffPersistence> staff, IIncidentsPoolPersistence incidents)
    : IFireStationPersistence
{
    public CityId CityId => CityId.IdleCity;

    public int FireStationId => OperationsRig.StationId;

    /// <summary>
    /// The map is copied once, but its values are the same FakeArea objects, so unlock changes stay
    /// visible while areas added to ByType later do not appear. The cast is needed because a
    /// dictionary's value type is not covariant.
    /// </summary>
    public IReadOnlyDictionary<AreaType, IAreaPersistence> Areas { get; } =
        areas.ByType.ToDictionary(a => a.Key, a => (IAreaPersistence)a.Value);

    public IReadOnlyDictionary<Game.FireStation.AreaComplexType, IAreaComplexPersistence> AreaComplexes { get; } =
        new Dictionary<Game.FireStation.AreaComplexType, IAreaComplexPersistence>();

    /// <summary>
    /// The caller's map is passed on as it is, so staff records changed elsewhere are read here
    /// too.
    /// </summary>
    public IReadOnlyDictionary<AreaType, IStaffPersistence> Staff { get; } = staff;

    /// <summary>
    /// Items have no saved record here, whatever area and id are asked for.
    /// </summary>
    public IOptional<IUpgradeableItemPersistence> GetItemPersistence(AreaType areaType, int itemId) =>
        Optional.Empty<IUpgradeableItemPersistence>();

    /// <summary>
    /// The station counts as unlocked from the start, matching the initial state of
    /// FakeStationUnlock; the two are separate properties and do not follow each other.
    /// </summary>
    public IReactiveProperty<AreaUnlockState> UnlockState { get; } = new ReactiveProperty<AreaUnlockState>(AreaUnlockState.Unlocked);

    public IReactiveProperty<DateTime> UnlockStarted => throw new NotSupportedException();

    public IIncidentsPoolPersistence IncidentsPool { get; } = incidents;
}

/// <summary>A station that is unlocked.</summary>
public sealed class FakeStationUnlock : IFireStationUnlockModel
{
    public int FireStationId => OperationsRig.StationId;

    /// <summary>
    /// Public and writable, so a test can lock the station again and watch the reaction.
    /// </summary>
    public ReactiveProperty<AreaUnlockState> State { get; } = new(AreaUnlockState.Unlocked);

    public IReadOnlyReactiveProperty<AreaUnlockState> UnlockState => State;

    public IReadOnlyReactiveProperty<double> HardCurrencySkipCost => throw new NotSupportedException();

    public IReadOnlyReactiveProperty<double> SecondsLeft => throw new NotSupportedException();

    public long SpeedUpTimeInSeconds => 0;

    public IReadOnlyReactiveProperty<double> UnlockCost => throw new NotSupportedException();

    public IReadOnlyReactiveProperty<bool> CanUnlock => throw new NotSupportedException();

    public IReadOnlyReactiveProperty<double> UnlockTimeInSeconds => throw new NotSupportedException();

    public void StartUnlocking() => throw new NotSupportedException();

    public void SetUnlocked() => State.Value = AreaUnlockState.Unlocked;

    public void SpeedUpUnlocking() => throw new NotSupportedException();

    public void SetUnlockFinished() => throw new NotSupportedException();

    public Services.Analytics.Payloads.Economy.EconomyTransactionPayload GetEconomyTransactionPayload() => throw new NotSupportedException();
}

/// <summary>Wages added up as the station's hiring registers them.</summary>
public sealed class FakeCashFlow : IFireStationCashFlowProvider, IWagesModel
{
    /// <summary>
    /// Sum of the wages whose handles have not been disposed yet.
    /// </summary>
    private readonly ReactiveProperty<double> _total = new(0);

    public ICityCashFlowProvider CityCashFlowProvider => throw new NotSupportedException();

    public IFireStationPersistence FireStationPersistence => throw new NotSupportedException();

    public IPassiveIncomePerSecondProvider PassiveIncomePerSecondProvider => throw new NotSupportedException();

    public Pyrelane.Game.Economy.Offline.Calculation.IIdleCashPerSecondProvider IdleCashPerSecondProvider => throw new NotSupportedException();

    public Pyrelane.Game.Economy.Offline.IFireStationHourlyIncomeModel FireStationHourlyIncomeModel => throw new NotSupportedException();

    public Pyrelane.Game.Economy.Offline.Calculation.IFireStationIdleCashCalculator IdleCashCalculator => throw new NotSupportedException();

    /// <summary>
    /// The provider is its own wages model, so wages added through WagesModel arrive in
    /// TotalWagesPerGameHour of this object.
    /// </summary>
    public IWagesModel WagesModel => this;

    public IWagesPerSecondProvider WagesPerSecondProvider => throw new NotSupportedException();

    public IIncidentsPassiveIncomeProvider IncidentsPassiveIncomeProvider => throw new NotSupportedException();

    public IItemsPassiveIncomeProvider ItemsPassiveIncomeProvider => throw new NotSupportedException();

    public IResolutionIncomeProvider ResolutionIncomeProvider => throw new NotSupportedException();

    public IBottleneckIncidentsPerSecondProvider BottleneckIncidentsPerSecondProvider => throw new NotSupportedException();

    public IStatsValueProvider StatsValueProvider => throw new NotSupportedException();

    public ICaptainEffectResolutionIncomeBoostProvider CaptainEffectResolutionIncomeBoostProvider => throw new NotSupportedException();

    public ICaptainEffectItemPassiveIncomeBoostProvider CaptainEffectItemsPassiveIncomeBoostProvider => throw new NotSupportedException();

    public ILobbyIncidentsPerSecondProvider LobbyIncidentsPerSecondProvider => throw new NotSupportedException();

    public IKitchenThroughputProvider KitchenThroughputProvider => throw new NotSupportedException();

    public IBathroomThroughputProvider BathroomThroughputProvider => throw new NotSupportedException();

    public ICooldownRoomsThroughputProvider CooldownRoomsThroughputProvider => throw new NotSupportedException();

    public IResolutionThroughputProviderPool ResolutionThroughputProviderPool => throw new NotSupportedException();

    public ISpawnedIncidentsPerSecondCalculator SpawnedIncidentsPerSecondCalculator => throw new NotSupportedException();

    public ICaptainEffectProcessingSpeedBoostProvider CaptainEffectProcessingSpeedBoostProvider => throw new NotSupportedException();

    public IStaffEfficiencyProvider StaffEfficiencyProvider => throw new NotSupportedException();
    public IReadOnlyReactiveProperty<double> TotalWagesPerGameHour => _total;

    public IReadOnlyReactiveProperty<bool> IsPaying { get; } = new ReactiveProperty<bool>(true);

    /// <summary>
    /// Adds the wage at once and returns a handle that takes the same amount off again. Two wages
    /// of 15 give 30; disposing one handle leaves 15.
    /// </summary>
    public IDisposable AddWage(double wageBonus)
    {
        _total.Value += wageBonus;
        // Disposable.Create runs its action at most once, so disposing a handle twice does not
        // subtract the wage twice.
        return Disposable.Create(() => _total.Value -= wageBonus);
    }
}

/// <summary>Stats the test sets by hand, one station's worth; a stat never set is 0.</summary>
public sealed class FakeStats : IFireStationStatsModelPool, IFireStationStatsModel
{
    /// <summary>
    /// Entries are created on first use and then kept, so a property handed out earlier goes on
    /// receiving later values.
    /// </summary>
    private readonly Dictionary<StatType, FakeStat> _stats = [];

    public IEnumerable<IFireStationStatsModel> FireStations => [this];

    public int FireStationId => OperationsRig.StationId;

    /// <summary>
    /// Returns the same model for any station id, as there is only one station's worth of stats.
    /// </summary>
    public IFireStationStatsModel GetStatsModel(int fireStationId) => this;

    public IStat GetStat(StatType statType) => Get(statType);

    /// <summary>
    /// Writes into the property that GetStat exposes, so whoever subscribed before the call is
    /// notified.
    /// </summary>
    public void Set(StatType statType, double value) => Get(statType).Value.Value = value;

    /// <summary>
    /// Finds the entry or stores a new one, the assignment yielding the stored object. Reading
    /// PhoneAmount first gives 0; a later Set to 2 reaches that same object.
    /// </summary>
    private FakeStat Get(StatType statType) => _stats.TryGetValue(statType, out var stat) ? stat : _stats[statType] = new FakeStat();

    private sealed class FakeStat : IStat
    {
        public ReactiveProperty<double> Value { get; } = new(0);

        public IReadOnlyReactiveProperty<double> CurrentValue => Value;

        /// <summary>
        /// The same property as CurrentValue: modifiers are not supported, so the two cannot
        /// differ.
        /// </summary>
        public IReadOnlyReactiveProperty<double> LastingValue => Value;

        public void AddModifier(IReadOnlyStatModifier modifier, Foundation.Lifetimes.IDisposer disposer) =>
            throw new NotSupportedException();

        public double ApplyVirtual(double modifierValue, StatModType modifierType) => throw new NotSupportedException();

        public void Dispose()
        {
        }
    }
}

/// <summary>The hiring table of the rig: crews of the configured size per hire, operators one at a time.</summary>
public sealed class FakeStaffData(IIncidentsConfig config) : IStaffData
{
    /// <summary>
    /// Read afresh on each call of GetPricePerHire, so a test can change the price between hires;
    /// it applies to all areas alike.
    /// </summary>
    public double Price { get; set; } = 100;

    /// <summary>
    /// Emergency staff are hired by the vehicle load: the area gives the incident type, and that
    /// gives the crew size. The check comes first so that AreaToIncidentType is asked only about
    /// areas that have emergency staff.
    /// </summary>
    public int GetAmountPerHire(AreaId areaId) =>
        config.IsEmergencyStaff(areaId.AreaType) ? config.GetStaffPerVehicle(config.AreaToIncidentType(areaId.AreaType)) : 1;

    public double GetPricePerHire(AreaId areaId) => Price;

    /// <summary>
    /// A flat wage per game hour, the same for each area.
    /// </summary>
    public double GetCostPerGameHour(AreaId areaId) => 15;

    public bool DoesRoomHaveStaff(AreaId areaId) => true;

    /// <summary>
    /// The same two areas for any station id, although DoesRoomHaveStaff says yes to other areas as
    /// well.
    /// </summary>
    public IEnumerable<AreaType> GetAvailableStaffAreas(int fireStationId) => [AreaType.Lobby, AreaType.Garage];

    /// <summary>
    /// Nobody is granted by this table; staff have to come from elsewhere, such as a hire or a
    /// save.
    /// </summary>
    public int GetInitialAmount(AreaId areaId) => 0;
}

/// <summary>A boost factor the test sets.</summary>
public sealed class FakeBoosts : ITotalBoostModel
{
    /// <summary>
    /// Starts at 1, which leaves an amount multiplied by it unchanged.
    /// </summary>
    public ReactiveProperty<double> Factor { get; } = new(1);

    public IReadOnlyReactiveProperty<double> BoostFactor => Factor;

    public IReadOnlyReactiveProperty<double> AdditiveBoostFactor => throw new NotSupportedException();

    public IReadOnlyReactiveProperty<double> MultiplicativeBoostFactor => throw new NotSupportedException();

    public IReadOnlyReactiveProperty<double> ShortestNonPermanentBoostRemainingSeconds => throw new NotSupportedException();

    public void AddTimeToTimedBoost(long seconds, double factor) => throw new NotSupportedException();

    /// <summary>
    /// No consumable boost is active for any factor, in line with the 0 seconds remaining reported
    /// below.
    /// </summary>
    public bool IsConsumableBoostFactorActive(double factor) => false;

    public double GetConsumableBoostRemainingSeconds(double factor) => 0;
}

/// <summary>Fire trucks for fire calls and ambulances for medical ones.</summary>
public sealed class FakeStationConfig : IFireStationConfig, IFireStationSettings
{
    public int FireStationId => OperationsRig.StationId;

    public IComplexesConfig ComplexesConfig => throw new NotSupportedException();

    /// <summary>
    /// Incident types outside these two have no vehicle mapping in the rig's station.
    /// </summary>
    public IReadOnlyList<FireStationVehicleMapping> VehicleMappings { get; } =
    [
        new(IncidentType.Fire, EmergencyVehicleType.FireTruck),
        new(IncidentType.Medical, EmergencyVehicleType.Ambulance),
    ];

    /// <summary>
    /// The object is also its own settings, returned for any station id.
    /// </summary>
    public IFireStationSettings GetSettings(int fireStationId) => this;
}

/// <summary>Notes every payout text.</summary>
public sealed class RecordingFloatingTexts : IFloatingTextSpawner
{
    /// <summary>
    /// Texts in the order they were spawned; the soak tests use the count as the number of calls
    /// paid.
    /// </summary>
    public List<string> Texts { get; } = [];

    /// <summary>
    /// Keeps only the text; position, offset, colour and distance are dropped.
    /// </summary>
    public void Spawn(string text, Vector3 position, float yOffset, SKColor? color = null, float floatDistance = FloatingTextView.DefaultFloatDistance) =>
        Texts.Add(text);
}

/// <summary>Notes where every burst of notes went off.</summary>
public sealed class RecordingCashBursts : Game.Presentation.Effects.ICashExplosionEffects
{
    /// <summary>
    /// One entry per burst, in order, so a test can check both how many there were and where.
    /// </summary>
    public List<Vector3> At { get; } = [];

    public void Play(Vector3 position) => At.Add(position);
}

/// <summary>A city whose cash is written "$" inside texts.</summary>
public sealed class DollarCash : Game.Cities.Settings.ICityVisualResourcesProvider
{
    public Art.Icons.IconName GetCurrentCashSprite() => Art.Icons.IconName.Cash;

    public Art.Icons.IconName GetCashSprite(Game.Cities.CityId cityId) => Art.Icons.IconName.Cash;

    public Art.Icons.IconName GetCityIconSprite(Game.Cities.CityId cityId) => Art.Icons.IconName.City;

    /// <summary>
    /// A plain sign in place of the sprite markup, the same for each city, so expected payout texts
    /// can be written out literally.
    /// </summary>
    public string GetCurrentCashInlineSprite() => "$";

    public string GetCashInlineSprite(Game.Cities.CityId cityId) => "$";

    public Engine.World.Rendering.Material GetCurrentCashParticleMaterial() => throw new NotSupportedException();

    public Engine.World.Rendering.Material GetCurrentCashFadeParticleMaterial() => throw new NotSupportedException();
}

/// <summary>A box of floor seen from above.</summary>
public sealed class BoxBounds(Vector3 min, Vector3 max) : IAreaBounds
{
    /// <summary>
    /// The midpoint on all three axes: corners (0, 0, 0) and (4, 0, 2) give (2, 0, 1).
    /// </summary>
    public Vector3 Center => (min + max) / 2;

    /// <summary>
    /// Draws X first and then Z, two draws per point, so a seeded provider yields the same points
    /// as long as that order stays. With X from 2 to 6, a draw of 0.25 gives 3. The height is 0
    /// whatever the box's Y range.
    /// </summary>
    public Vector3 GetRandomPoint(IRandomProvider random) =>
        new(min.X + (float)random.NextDouble() * (max.X - min.X), 0, min.Z + (float)random.NextDouble() * (max.Z - min.Z));

    /// <summary>
    /// Height is ignored and the edges count as inside, so a point exactly on min or max is
    /// contained.
    /// </summary>
    public bool ContainsXZ(Vector3 position) =>
        position.X >= min.X && position.X <= max.X && position.Z >= min.Z && position.Z <= max.Z;
}

/// <summary>A vehicle figure that only keeps where it is and how it looks.</summary>
public sealed class FakeVehicleView : IEmergencyVehicleView
{
    public Vector3 Position { get; set; }

    /// <summary>
    /// Has to be set explicitly, because a default Quaternion is all zeros and does not represent a
    /// rotation.
    /// </summary>
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public bool Visible { get; set; }

    /// <summary>
    /// Only stored; the view does not move itself, so its position changes only when someone sets
    /// it.
    /// </summary>
    public float Speed { get; set; } = 5;
}

/// <summary>A garage parking place.</summary>
public sealed record Parking(Vector3 Position, Quaternion Rotation) : IEmergencyVehicleParkingConfig;

/// <summary>A water station with the lanes the test opens.</summary>
public sealed class FakeWaterStation : Game.FireStation.WaterStation.IWaterStationModel
{
    /// <summary>
    /// A test adds or removes lanes here, and subscribers of UnlockedLanes see the change, since
    /// both are the same collection.
    /// </summary>
    public ReactiveCollection<IUpgradeableItem> Lanes { get; } = [];

    public IReadOnlyReactiveCollection<IUpgradeableItem> UnlockedLanes => Lanes;

    public IReadOnlyList<IUpgradeableItem> GetUpgradeableItemsByType(Game.GameData.Items.WaterStationItemType itemType) =>
        throw new NotSupportedException();
}

/// <summary>Refill lanes that fill a tank in one second of game time and count their fills and cancelled fills.</summary>
public sealed class FakeRefills(System.Reactive.Concurrency.IScheduler scheduler)
    : Game.FireStation.WaterStation.Refilling.IWaterRefillStationInteractionModelPool
{
    /// <summary>
    /// One lane per item id; the totals below are summed over the lanes held here.
    /// </summary>
    private readonly Dictionary<int, FakeRefill> _lanes = [];

    /// <summary>
    /// Counts fills that were started, including ones cancelled later.
    /// </summary>
    public int Fills => _lanes.Values.Sum(l => l.Fills);

    public int Cancels => _lanes.Values.Sum(l => l.Cancels);

    public bool AnyRefilling => _lanes.Values.Any(l => l.IsRefilling.Value);

    /// <summary>
    /// Index and level model play no part. Calling it again for the same id replaces the lane, and
    /// the counts of the replaced one leave the totals.
    /// </summary>
    public Game.FireStation.WaterStation.Refilling.IWaterRefillStationInteractionModel Create(int itemId, int index, ILevelModel levelModel) =>
        _lanes[itemId] = new FakeRefill(scheduler);

    /// <summary>
    /// The lane must have been made with Create before; an unknown id throws KeyNotFoundException.
    /// </summary>
    public Game.FireStation.WaterStation.Refilling.IWaterRefillStationInteractionModel GetByItemId(int itemId) => _lanes[itemId];

    /// <summary>
    /// Already resolved when returned, so the lane must exist at the time of the call: an unknown
    /// id throws here and does not wait for a later Create.
    /// </summary>
    public Foundation.Promises.IPromise<Game.FireStation.WaterStation.Refilling.IWaterRefillStationInteractionModel> GetByItemIdWhenAvailable(
        int itemId) => Foundation.Promises.Promise.Resolve<Game.FireStation.WaterStation.Refilling.IWaterRefillStationInteractionModel>(_lanes[itemId]);

    private sealed class FakeRefill(System.Reactive.Concurrency.IScheduler scheduler)
        : Game.FireStation.WaterStation.Refilling.IWaterRefillStationInteractionModel
    {
        /// <summary>
        /// Fires once for each refill that runs to its end; a cancelled refill sends nothing.
        /// </summary>
        private readonly Subject<System.Reactive.Unit> _complete = new();
        private readonly ReactiveProperty<bool> _refilling = new(false);

        public int Fills { get; private set; }

        public IReadOnlyReactiveProperty<bool> IsRefilling => _refilling;

        /// <summary>
        /// Stays at 0 during a fill, so watchers must rely on IsRefilling and OnRefillComplete.
        /// </summary>
        public IReadOnlyReactiveProperty<float> RefillProgress { get; } = new ReactiveProperty<float>(0);

        public IObservable<System.Reactive.Unit> OnRefillComplete => _complete;

        /// <summary>
        /// Handle of the scheduled completion, null until the first refill; CancelRefill uses it to
        /// stop the pending callback.
        /// </summary>
        private IDisposable? _filling;

        public int Cancels { get; private set; }

        public void StartRefill()
        {
            // As the real lane, a second refill while one runs is a fault of whoever sent the truck.
            if (_refilling.Value)
                throw new InvalidOperationException("Cannot begin refilling; station already in use");
            // Counted at the start, after the check, so a refused call adds nothing. Start,
            // cancel, then a full refill gives 2 fills and 1 cancel.
            Fills++;
            _refilling.Value = true;
            // The second passes on the given scheduler, so a test that controls the scheduler's
            // clock decides when the tank is full.
            _filling = System.Reactive.Concurrency.Scheduler.Schedule(scheduler, TimeSpan.FromSeconds(1), () =>
            {
                // Cleared before the completion is announced, so a subscriber can start the next
                // refill from its handler without running into the check above.
                _refilling.Value = false;
                _complete.OnNext(System.Reactive.Unit.Default);
            });
        }

        public void CancelRefill()
        {
            // Cancelling an idle lane or a finished refill does nothing, so Cancels counts only
            // refills that were cut short.
            if (!_refilling.Value)
                return;
            Cancels++;
            // Without this the old callback would still run, announcing a completion that never
            // took place and ending any refill started in the meantime.
            _filling?.Dispose();
            _refilling.Value = false;
        }
    }
}
