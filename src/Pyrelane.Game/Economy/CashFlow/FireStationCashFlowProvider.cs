/*
 * Builds the whole set of economy figures for one station and exposes them as one bundle. The
 * constructor does all the work: it picks the captain factors, then creates each figure, handing
 * over this same bundle so that a figure can reach the ones made before it. The flow runs from
 * stats and captains through room throughput to the bottleneck of resolved calls, and from there
 * to wages and income. Subscriptions go to the disposer in the services. The nested factory
 * supplies those services, so callers give only the city and the station's record.
 */
using System.Reactive.Linq;
using Pyrelane.Game.Economy.CashFlow.Income;
using Pyrelane.Game.Economy.CashFlow.Throughput;
using Pyrelane.Game.Economy.CashFlow.Wages;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.Economy.Offline.Calculation;
using Pyrelane.Game.FireStation.Persistence;

namespace Pyrelane.Game.Economy.CashFlow;

/// <summary>
/// Every figure of one station, each made from those before it, in one fixed order. Last, the station joins the city's
/// figures, which the city-wide water figures wait for.
/// </summary>
public sealed class FireStationCashFlowProvider : IFireStationCashFlowProvider
{
    /// <summary>
    /// The order of the assignments below is a dependency order. Figures read properties of the
    /// half-built bundle inside their own constructors, so moving a line above something it reads
    /// gives it null. When adding a figure, place it after all it reads and before the station
    /// joins the city.
    /// </summary>
    public FireStationCashFlowProvider(ICityCashFlowProvider city, IFireStationPersistence persistence, CashFlowServices services)
    {
        ArgumentNullException.ThrowIfNull(city);
        ArgumentNullException.ThrowIfNull(persistence);
        ArgumentNullException.ThrowIfNull(services);
        var disposer = services.Disposer;
        var config = services.IncidentsConfig;
        CityCashFlowProvider = city;
        // Captain factors need both the captain pool and the stats config. If either is absent,
        // all three fall back together, so the later figures find a factor object in every case
        // and need no null checks.
        if (services.Captains is { } pool && services.StatsConfig is { } stats)
        {
            var station = persistence.FireStationId;
            CaptainEffectResolutionIncomeBoostProvider = new CaptainEffectResolutionIncomeBoostProvider(station, config, pool, disposer);
            CaptainEffectProcessingSpeedBoostProvider = new CaptainEffectProcessingSpeedBoostProvider(station, stats, pool, disposer);
            CaptainEffectItemsPassiveIncomeBoostProvider = new CaptainEffectItemsPassiveIncomeBoostProvider(station, pool, disposer);
        }
        else
        {
            // One object serves all three captain properties.
            var none = new NoCaptainEffectBoostProvider();
            CaptainEffectResolutionIncomeBoostProvider = none;
            CaptainEffectProcessingSpeedBoostProvider = none;
            CaptainEffectItemsPassiveIncomeBoostProvider = none;
        }

        // FireStationPersistence is still null while this calculator and the stats provider below
        // are built, so their constructors must not read it from the bundle.
        SpawnedIncidentsPerSecondCalculator = new SpawnedIncidentsPerSecondCalculator(this, services.CityData.BaseStatsData, config);
        StatsValueProvider = new StatsValueProvider(this, services.StatsCalculator);
        FireStationPersistence = persistence;
        StaffEfficiencyProvider = new StaffEfficiencyProvider(config, this, services.CityData, disposer);
        ResolutionIncomeProvider = new ResolutionIncomeProvider(this, config, disposer);
        // The lobby figure looks up the station's staff and the call-duration stat while it is
        // being constructed, so the record and StatsValueProvider have to be set by now.
        LobbyIncidentsPerSecondProvider = new LobbyIncidentsPerSecondProvider(this, disposer);
        KitchenThroughputProvider = CooldownRoomThroughputProvider.Kitchen(this, config, disposer);
        BathroomThroughputProvider = CooldownRoomThroughputProvider.Bathroom(this, config, disposer);
        CooldownRoomsThroughputProvider = new CooldownRoomsThroughputProvider(this, disposer);
        ResolutionThroughputProviderPool = new ResolutionThroughputProviderPool(this, config, services.CityData, services.Adjustments, disposer);
        // Subscribes at once to the final throughputs of the pool above, and takes the spawn
        // calculator from the bundle and the water efficiency from the city. All of these must
        // exist before this line.
        BottleneckIncidentsPerSecondProvider = new BottleneckIncidentsPerSecondProvider(this, disposer);
        // Staff are paid from when they can work: once the station's rooms together resolve calls.
        var canWork = BottleneckIncidentsPerSecondProvider.TotalIncidentsPerSecond.Select(static calls => calls > 0);
        // The flag is true for any total above zero, say 0.01 calls per second, and false at
        // exactly zero. It follows the total live, so it turns false again if the rooms stop
        // resolving calls.
        WagesModel = new WagesModel(canWork, disposer);
        WagesPerSecondProvider = new WagesPerSecondProvider(this, services.CityData, services.WagesCalculator, config, disposer);
        IdleCashCalculator = new FireStationIdleCashCalculator(this, services.Idle);
        // Kept as a local and passed only to the incident income below, because the bundle does
        // not expose it. TripDrives may be null here, in a level without roads.
        var seenThrough = new SeenThroughIncidentsPerSecondProvider(this, config, services.CityData, services.Adjustments, services.TripDrives, disposer);
        // Reads the bottleneck's calls per type and the cash per incident in its constructor, so
        // it follows both. It indexes them by every IncidentType value, so a type missing from
        // either dictionary makes construction throw.
        IncidentsPassiveIncomeProvider = new IncidentsPassiveIncomeProvider(this, seenThrough, disposer);
        // Needs the captains' item factor, the station's areas and the stats provider, all set
        // above.
        ItemsPassiveIncomeProvider = new ItemsPassiveIncomeProvider(this, services.GameTime, disposer);
        PassiveIncomePerSecondProvider = new PassiveIncomePerSecondProvider(this, services.Boosts, disposer);
        FireStationHourlyIncomeModel = new FireStationHourlyIncomeModel(this, services.GameTime, services.Boosts, disposer);
        IdleCashPerSecondProvider = new IdleCashPerSecondProvider(this, services.GameTime, services.Idle.Config, disposer);
        // Must stay last: whoever waits for this station may use the bundle as soon as it is
        // added, and would otherwise find null properties. A station id that is already registered
        // makes this throw.
        city.AddFireStationCashFlowProvider(persistence.FireStationId, this);
    }

    public ICityCashFlowProvider CityCashFlowProvider { get; }

    public IFireStationPersistence FireStationPersistence { get; }

    public IPassiveIncomePerSecondProvider PassiveIncomePerSecondProvider { get; }

    public IIdleCashPerSecondProvider IdleCashPerSecondProvider { get; }

    public IFireStationHourlyIncomeModel FireStationHourlyIncomeModel { get; }

    public IFireStationIdleCashCalculator IdleCashCalculator { get; }

    public IWagesModel WagesModel { get; }

    public IWagesPerSecondProvider WagesPerSecondProvider { get; }

    public IIncidentsPassiveIncomeProvider IncidentsPassiveIncomeProvider { get; }

    public IItemsPassiveIncomeProvider ItemsPassiveIncomeProvider { get; }

    public IResolutionIncomeProvider ResolutionIncomeProvider { get; }

    public IBottleneckIncidentsPerSecondProvider BottleneckIncidentsPerSecondProvider { get; }

    public IStatsValueProvider StatsValueProvider { get; }

    public ICaptainEffectResolutionIncomeBoostProvider CaptainEffectResolutionIncomeBoostProvider { get; }

    public ICaptainEffectItemPassiveIncomeBoostProvider CaptainEffectItemsPassiveIncomeBoostProvider { get; }

    public ILobbyIncidentsPerSecondProvider LobbyIncidentsPerSecondProvider { get; }

    public IKitchenThroughputProvider KitchenThroughputProvider { get; }

    public IBathroomThroughputProvider BathroomThroughputProvider { get; }

    public ICooldownRoomsThroughputProvider CooldownRoomsThroughputProvider { get; }

    public IResolutionThroughputProviderPool ResolutionThroughputProviderPool { get; }

    public ISpawnedIncidentsPerSecondCalculator SpawnedIncidentsPerSecondCalculator { get; }

    public ICaptainEffectProcessingSpeedBoostProvider CaptainEffectProcessingSpeedBoostProvider { get; }

    public IStaffEfficiencyProvider StaffEfficiencyProvider { get; }

    /// <summary>Makes the figures of a station over its record and adds them to the city's.</summary>
    public interface IFactory
    {
        /// <summary>
        /// Call once per station of a city: the new figures register themselves, so a second call
        /// with the same station id throws instead of returning the first set.
        /// </summary>
        IFireStationCashFlowProvider Create(ICityCashFlowProvider cityCashFlowProvider, IFireStationPersistence persistence);
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(CashFlowServices services) : IFactory
    {
        public IFireStationCashFlowProvider Create(ICityCashFlowProvider cityCashFlowProvider, IFireStationPersistence persistence) =>
            new FireStationCashFlowProvider(cityCashFlowProvider, persistence, services);
    }
}
