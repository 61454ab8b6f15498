/*
 * Assembles a running city for tests without the full game: tables become CityData, CityData fills
 * the savegame records, and a level scope binds both together with the feature installers. A test
 * sets up records or persistences first, then calls Build to get models, acts on them, moves time
 * through Shell or Run, and reads the savegame objects exposed here. Those objects are the very
 * instances bound in the scope, so changes made by models can be checked without saving. The small
 * classes after it replace the clock, boosts and offline time with fixed or hand-set values.
 */
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Time.Countdowns;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.Bonuses;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.CashFlow;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.FireStation.WaterStation;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Stations;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.GameData.Stats.Calculators;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.Operations.Queuing;
using Pyrelane.Game.Shell;
using Pyrelane.Game.Shell.Flags;
using Pyrelane.Game.Shell.Time;
using Pyrelane.Game.Tests.Cities;
using Pyrelane.Game.Tests.Shell;

namespace Pyrelane.Game.Tests.FireStation;

/// <summary>
/// A level scope of one city with the station feature's own installers, the stats, lines and timers they build on, and
/// stand-ins for the operations. Stations are built from the city's records, in record order, by <see cref="Build"/>.
/// </summary>
public sealed class StationWorld : IDisposable
{
    private readonly Scope _scope;

    /// <summary>
    /// A table passed as text replaces the whole default table, header included, so it must carry
    /// its own header line. The cash amount goes to IdleCity alone.
    /// </summary>
    public StationWorld(
        string? stations = null, string? areas = null, string? complexes = null, double cash = 1000,
        Action<MemoryTableSource>? tables = null, Action<IScopeBuilder>? install = null)
    {
        var source = StationTables.Source();
        // Runs before the named tables are applied, so a stations, areas or complexes argument
        // wins over the same table set in this callback.
        tables?.Invoke(source);
        if (stations is not null)
            source.With("FireStationData", stations);
        if (areas is not null)
            source.With("AreaData", areas);
        if (complexes is not null)
            source.With("AreaComplexUnlock", complexes);
        // Created after the overrides, so that it is built on the final tables.
        CityData = new CityData("", new ImportEntityProvider(source), Shell.Logger);
        City = new CitySavegame();
        // Gives the empty savegame a record for the stations in the tables. Tests index
        // City.FireStations by id and Build walks its keys, so both depend on this step.
        FireStationRecords.AddMissing(City, CityData, new FireStationSavegameFactory());
        // The same City object sits in the collection and is handed to the station installer
        // below, so both views of the save agree.
        Cities = new CityCollectionSavegame { CurrentCityId = (int)CityId.IdleCity, Cities = { [(int)CityId.IdleCity] = City } };
        CashSavegame = new CashSavegame { Cash = { [(int)CityId.IdleCity] = cash } };
        Gems = new GemsSavegame();

        _scope = Scope.CreateRoot("level", b =>
        {
            b.BindInstance<IMVPLogger>(Shell.Logger);
            b.BindInstance<IDispatcher>(Shell.Dispatcher);
            b.BindInstance<IFrameTime>(Shell.Loop.Driver);
            b.BindInstance<IFrameLoop>(Shell.Loop.Driver);
            b.BindInstance<IScheduler>(Shell.Scheduler);
            b.BindDisposers(DisposerType.Level);
            b.Install(new CountdownTimerInstaller());
            b.Install(new SyncedCountdownTimerInstaller());
            b.Bind<TimeService>().AsInterfaces();
            b.BindInstance<ICityData>(CityData);
            b.BindInstance<IBaseStatsData>(CityData.BaseStatsData);
            BindItemTables(b, CityData);
            b.BindInstance<ICityDataProvider>(new OneCity(CityData));
            b.BindInstance(Cities);
            b.BindInstance(CashSavegame);
            b.BindFactory<CityId, CashSavegame, CashPersistence>();
            b.Bind<CashPersistencePool>().AsInterfaces();
            // Code that asks for a single city's cash gets the pool's entry for IdleCity, so it
            // shares one balance with code that goes through the pool.
            b.BindMethod<ICashPersistence>(s => s.Resolve<ICashPersistencePool>().GetPersistence(CityId.IdleCity));
            // Tied to the shell fixture's owner, not to the level scope.
            b.BindInstance<IGemsPersistence>(new GemsPersistence(Gems, Shell.Owner));
            b.BindInstance<Pyrelane.Game.Progress.IActiveCityIdProvider>(new LoadedCity(CityId.IdleCity));
            Analytics.Install(b);
            b.BindInstance<IOccursOncePersistence>(new OccursOncePersistence(Flags, Shell.Owner));
            // One clock instance serves both the game time binding and the idle cash services, so
            // they convert with the same multiplier.
            var clock = new SteadyGameClock();
            b.BindInstance<IGameTimeModel>(clock);
            b.BindInstance<ITotalBoostModel>(Boosts);
            b.BindInstance<Pyrelane.Game.Operations.Incidents.IIncidentsConfig>(new IncidentsConfigStub());
            b.Install(new StatCalculatorInstaller());
            b.Install(new StatsInstaller());
            b.Install(new BonusTreeInstaller());
            b.Install(new QueueInstaller());
            b.Install(new CashFlowInstaller());
            // NoTimeAway is passed twice because it fills two roles: the offline seconds model and
            // the timed boost contribution.
            b.BindInstance(new Pyrelane.Game.Economy.Offline.Calculation.StationIdleCashServices(
                new Pyrelane.Game.Economy.Offline.IdleCashConfig(), new NoTimeAway(), new NoTimeAway(), Shell.Scheduler, clock));
            b.BindInstance(Water);
            b.Install(new WaterStationFeatureInstaller());
            b.Install(Pyrelane.Game.FireStation.WaterStation.Towers.WaterTowerInstaller.WithWaterStation());
            b.Install(new WaterStationInstaller(new WaterStationCityConfig(12)));
            Operations.Bind(b);
            b.Install(new FireStationInstaller(city: City));
            // Comes last, so a test's own bindings are added after the standard ones.
            install?.Invoke(b);
        });
    }

    /// <summary>
    /// Property initialisers run before the constructor body, which is why the constructor can
    /// already use Shell, Water, Boosts, Analytics and Operations.
    /// </summary>
    public ShellFixture Shell { get; } = new();

    public CityData CityData { get; }

    public CitySavegame City { get; }

    public CityCollectionSavegame Cities { get; }

    public CashSavegame CashSavegame { get; }

    public GemsSavegame Gems { get; }

    public OccursOnceSavegame Flags { get; } = new();

    public WaterStationPoolSavegame Water { get; } = new();

    public BoostsStub Boosts { get; } = new();

    /// <summary>What the stations reported, through the game's analytics front.</summary>
    public Analytics.RecordingAnalytics Analytics { get; } = new();

    public OperationsStub Operations { get; } = new();

    public RecordingLogger Logger => Shell.Logger;

    /// <summary>
    /// Read from the savegame on each access, so it shows the balance after a purchase without
    /// being refreshed.
    /// </summary>
    public double Cash => CashSavegame.Cash[(int)CityId.IdleCity];

    public T Resolve<T>() => _scope.Resolve<T>();

    /// <summary>Builds every station of the record, in record order, as the city model does.</summary>
    public IReadOnlyList<IFireStationModel> Build()
    {
        var pool = Resolve<IFireStationPersistencePool>();
        var factory = Resolve<FireStationModel.IFactory>();
        // The list is filled before returning, so index 0 is station 1 and index 1 is station 2
        // with the default tables. Every call creates new models on the pool's persistences; tests
        // therefore call it once and keep the result.
        return [.. City.FireStations.Keys.Select(id => factory.Create(pool.GetCurrentCityFireStation(id)))];
    }

    /// <summary>
    /// Comes from the same pool as Build uses, so a value set here before Build is what the new
    /// model starts from.
    /// </summary>
    public IFireStationPersistence Persistence(int fireStationId) =>
        Resolve<IFireStationPersistencePool>().GetCurrentCityFireStation(fireStationId);

    /// <summary>Real time passes in frames of one second.</summary>
    public void Run(TimeSpan duration) => Shell.Run(duration);

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Binding ICityData does not make its item tables resolvable on their own, so they are bound
    /// one by one under the interfaces their consumers ask for.
    /// </summary>
    private static void BindItemTables(IScopeBuilder b, CityData data)
    {
        b.BindInstance(data.LobbyItemData).As<Pyrelane.Game.GameData.Items.ILobbyItemData>();
        b.BindInstance(data.EquipmentItemData).As<Pyrelane.Game.GameData.Items.IEquipmentItemData>();
        b.BindInstance(data.GarageItemData).As<Pyrelane.Game.GameData.Items.IGarageItemData>();
        b.BindInstance(data.KitchenItemData).As<Pyrelane.Game.GameData.Items.IKitchenItemData>();
        b.BindInstance(data.BathroomItemData).As<Pyrelane.Game.GameData.Items.IBathroomItemData>();
        b.BindInstance(data.WaitingRoomItemData).As<Pyrelane.Game.GameData.Items.IWaitingRoomItemData>();
        b.BindInstance(data.MedicalEquipmentItemData).As<Pyrelane.Game.GameData.Items.IMedicalEquipmentItemData>();
        b.BindInstance(data.MedicalGarageItemData).As<Pyrelane.Game.GameData.Items.IMedicalGarageItemData>();
        b.BindInstance(data.WaterStationItemData).As<Pyrelane.Game.GameData.Items.IWaterStationItemData>();
    }

    /// <summary>
    /// Throws for another city instead of handing out this city's data, so a wrong id fails at the
    /// lookup and names the city.
    /// </summary>
    private sealed class OneCity(ICityData data) : ICityDataProvider
    {
        public ICityData GetCityData(CityId cityId) => cityId == CityId.IdleCity
            ? data
            : throw new InvalidOperationException($"There is no Savegame for City: {cityId}");
    }
}

/// <summary>A game clock that stands still, on which a game second lasts 1 / <paramref name="multiplier"/> real seconds.</summary>
public sealed class SteadyGameClock(double multiplier = 60) : IGameTimeModel
{
    /// <summary>
    /// Nothing in the class writes to these properties, so subscribers see the starting zero and no
    /// later change.
    /// </summary>
    public IReadOnlyReactiveProperty<TimeSpan> GameTime { get; } = new ReactiveProperty<TimeSpan>(TimeSpan.Zero);

    public IReadOnlyReactiveProperty<uint> CurrentDay { get; } = new ReactiveProperty<uint>(0);

    public IReadOnlyReactiveProperty<int> Hours { get; } = new ReactiveProperty<int>(0);

    /// <summary>
    /// Throws so that a test that comes to depend on moving game time fails here instead of passing
    /// on a clock that did not move.
    /// </summary>
    public void SkipToTime(TimeSpan time) => throw new NotSupportedException();

    /// <summary>
    /// With the default multiplier of 60, 2 real seconds are 120 game seconds, and the method below
    /// turns 120 back into 2.
    /// </summary>
    public double RealSecondsToGameSeconds(double seconds) => seconds * multiplier;

    public double GameSecondsToRealSeconds(double seconds) => seconds / multiplier;

    /// <summary>
    /// A real minute holds multiplier / 60 game hours. At 60 that is one hour, so 120 per game hour
    /// stays 120 per real minute; at 30 it becomes 60.
    /// </summary>
    public double ConvertValuePerGameHourToPerRealMinute(double value) => multiplier * value / 60;

    public void SetIsEnabled(bool value) => throw new NotSupportedException();
}

/// <summary>The city's income factor, set by hand.</summary>
public sealed class BoostsStub : ITotalBoostModel
{
    /// <summary>
    /// The writable side of BoostFactor, which returns this same object, so setting it notifies the
    /// models subscribed there.
    /// </summary>
    public ReactiveProperty<double> Factor { get; } = new(1);

    public IReadOnlyReactiveProperty<double> BoostFactor => Factor;

    /// <summary>
    /// Stays at 0, as its multiplicative counterpart stays at 1, whatever Factor is set to; code
    /// that combines the two parts will not see a changed Factor.
    /// </summary>
    public IReadOnlyReactiveProperty<double> AdditiveBoostFactor { get; } = new ReactiveProperty<double>(0);

    public IReadOnlyReactiveProperty<double> MultiplicativeBoostFactor { get; } = new ReactiveProperty<double>(1);

    public IReadOnlyReactiveProperty<double> ShortestNonPermanentBoostRemainingSeconds { get; } = new ReactiveProperty<double>(0);

    public void AddTimeToTimedBoost(long seconds, double factor) => throw new NotSupportedException();

    public bool IsConsumableBoostFactorActive(double factor) => false;

    public double GetConsumableBoostRemainingSeconds(double factor) => 0;
}

/// <summary>No stored offline time and no boosts while away: the stations' idle figures read nothing.</summary>
public sealed class NoTimeAway : Pyrelane.Game.Economy.Offline.IIdleCashOfflineSecondsModel, Pyrelane.Game.Economy.Offline.Calculation.ITimedBoostIdleCashModel
{
    /// <summary>
    /// Neither emits nor completes, so a subscriber is not asked to open the panel.
    /// </summary>
    public IObservable<System.Reactive.Unit> TriggerIdleCashPanel => System.Reactive.Linq.Observable.Never<System.Reactive.Unit>();

    /// <summary>
    /// A two-hour cap, which has no effect on collected time while OfflineSeconds is 0.
    /// </summary>
    public IReadOnlyReactiveProperty<double> MaxIdleTimeSeconds { get; } = new ReactiveProperty<double>(7200);

    public long OfflineSeconds => 0;

    /// <summary>
    /// Does nothing because there is no stored count to clear.
    /// </summary>
    public void ResetIdleSeconds()
    {
    }

    public double TimedBoostContributionTowardsIdleCash(DateTimeInterval idleCashCollectionInterval, double idleCashPerSecondWithoutBoosts) => 0;
}
