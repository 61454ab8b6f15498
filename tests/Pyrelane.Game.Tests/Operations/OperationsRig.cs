/*
 * Builds a whole station in memory for the operations tests and steps it frame by frame.
 * OperationsRig sets up save, stats, loop, floor and scene, then a scope; building that scope
 * creates RigCity, whose RigStation makes the incident, staff, vehicle, phone and queue pools.
 * RigScene says where points, seats and lines lie and spawns a RigFigure for a staff model. Tests
 * then call Frames, Seconds or RunUntil, which move the clock and the loop together. Changes go
 * back into the RigSavegame, so a second rig made from it carries on from there.
 */
using System.Drawing;
using System.Numerics;
using System.Reactive.Concurrency;
using Pyrelane.Engine.Loop;
using Pyrelane.Engine.Navigation;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Time.Countdowns;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.CashFlow;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Areas;
using Pyrelane.Game.FireStation.Bubbles;
using Pyrelane.Game.FireStation.Complexes;
using Pyrelane.Game.FireStation.Config;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.Progress;
using Pyrelane.Game.FireStation.Unlock;
using Pyrelane.Game.GameData.Stations;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.ActorBehaviour;
using Pyrelane.Game.Operations.BehaviourTree;
using Pyrelane.Game.Operations.Driving;
using Pyrelane.Game.Operations.Driving.DrivingPaths;
using Pyrelane.Game.Operations.Driving.Queueing;
using Pyrelane.Game.Operations.Incidents;
using Pyrelane.Game.Operations.Lobby;
using Pyrelane.Game.Operations.Navigation;
using Pyrelane.Game.Operations.Queuing;
using Pyrelane.Game.Operations.Staff;
using Pyrelane.Game.Operations.Vehicles;
using Pyrelane.Game.Shell.Views.Feedback;

namespace Pyrelane.Game.Tests.Operations;

/// <summary>What a rig's station is saved as between two runs of the level.</summary>
public sealed class RigSavegame
{
    public FireStationSavegame Station { get; } = new();

    /// <summary>
    /// Starts the first city at 0, so the cash read in a test is what its calls have paid, unless
    /// the test sets it.
    /// </summary>
    public CashSavegame Cash { get; } = new() { Cash = { [(int)CityId.IdleCity] = 0 } };

    /// <summary>
    /// Staff records are keyed by the number of their area. Four firefighters fill the truck's four
    /// seats and one operator serves the one bought phone; 0 leaves a record with nobody in it.
    /// </summary>
    public static RigSavegame New(int firefighters = 4, int operators = 1)
    {
        var save = new RigSavegame();
        save.Station.Staff[(int)AreaType.Lobby] = new StaffSavegame { StaffAmount = operators };
        save.Station.Staff[(int)AreaType.Garage] = new StaffSavegame { StaffAmount = firefighters };
        return save;
    }
}

/// <summary>
/// One fire station of the first city, built from the operations' own parts over a real walkable floor, with every
/// station-side part it needs stood in for: one bought phone (and one still to buy), four lockers, a truck with four
/// seats, two tables and two toilets, their lines, a road out and back, and the level's own bindings. Frames are 1/30 s
/// on a manual clock. Figures walk only once <see cref="StartFigures"/> is called.
/// </summary>
public sealed class OperationsRig : IDisposable
{
    public const int StationId = 1;
    /// <summary>
    /// The garage item and its four seats share this id, which is what ties the seats to the truck.
    /// </summary>
    public const int TruckId = 30;
    /// <summary>
    /// Lies on the 24 by 12 floor, as a figure has to start where its agent can walk.
    /// </summary>
    public static readonly Vector3 SpawnPoint = new(1, 0, 1);
    public static readonly Vector3 ParkingPosition = new(20, 0, 6);
    private readonly Scope _scope;
    /// <summary>
    /// Stands still except in Frame and SetClock, so simulated time does not depend on how fast the
    /// test runs.
    /// </summary>
    private readonly ManualClock _clock = new();

    /// <summary>
    /// The order matters. RigCity is built while the scope is created and reads LockedAreas,
    /// PhoneLevels, Savegame and Stats from this half-built rig, so these are set first; RigScene's
    /// constructor needs Loop, so the loop comes before it. An error in the save leaves through
    /// this constructor.
    /// </summary>
    public OperationsRig(
        RigSavegame? savegame = null, Action<FakeStats>? stats = null, int[]? phoneLevels = null,
        Func<IncidentMapping, IncidentMapping>? fire = null, float callExpiry = 30, bool waterStation = false,
        AreaType[]? lockedAreas = null)
    {
        LockedAreas = lockedAreas ?? [];
        PhoneLevels = phoneLevels ?? [1, 0];
        Savegame = savegame ?? RigSavegame.New();
        // A cap of 1 with one phone allows a single spawned fire call at a time. The fire callback
        // receives this mapping and may replace the cap or any other value.
        var fireMapping = IncidentsConfig.Standard.GetMapping(IncidentType.Fire) with { CallCapPerPhone = 1 };
        Config = new IncidentsConfig(callExpiry, 60,
        [
            fire?.Invoke(fireMapping) ?? fireMapping,
            IncidentsConfig.Standard.GetMapping(IncidentType.Medical),
        ]);
        Stats.Set(StatType.PhoneAmount, 1);
        // Nearly three hours, far past RunUntil's default of 120 s, so after the call at the start
        // no other one arrives by itself in such a run.
        Stats.Set(StatType.IncidentSpawnInterval, 10_000);
        Stats.Set(StatType.CallDuration, 2);
        Stats.Set(StatType.EquipmentDuration, 1);
        Stats.Set(StatType.KitchenDuration, 1);
        Stats.Set(StatType.BathroomDuration, 1);
        Stats.Set(StatType.ResolutionDuration, 20);
        Stats.Set(StatType.ResolutionIncome, 120);
        Stats.Set(StatType.FirefighterSlotsAmount, 12);
        Stats.Set(StatType.PhoneOperatorSlotsAmount, 2);
        // Runs after the defaults so that a test's values win, and before the scope so that the
        // pools start with them.
        stats?.Invoke(Stats);
        Loop = new EngineLoop(new FrameDriver(_clock, Logger), Logger);
        Loop.Scenes.Register(5, "Level", _ => { });
        // RigScene creates its line objects in this loop's tree straight away, so the level is
        // loaded first.
        Loop.Scenes.Load(5);
        Surface = NavSurface.FromRectangles([new RectangleF(0, 0, 24, 12)], [], 0.2f);
        Scene = new RigScene(this);
        _scope = Scope.CreateRoot("level", b =>
        {
            b.BindInstance<IMVPLogger>(Logger);
            b.BindInstance<IDispatcher>(new EngineDispatcher(Loop.Driver));
            b.BindInstance<IFrameLoop>(Loop.Driver);
            b.BindInstance<IFrameTime>(Loop.Driver);
            b.BindInstance<IWallClock>(Loop.Driver.Clock);
            b.BindInstance<IScheduler>(Loop.Driver.Scheduler);
            b.BindInstance(Loop.Tweens);
            b.BindDisposers(DisposerType.Level);
            b.Install(new CountdownTimerInstaller());
            b.Install(new BehaviourTreeInstaller());
            b.BindInstance<IFireStationStatsModelPool>(Stats);
            // Cash gets a disposer of its own, of the Savegame kind, separate from the level
            // disposers bound above.
            b.BindInstance<ICashPersistence>(new CashPersistence(CityId.IdleCity, Savegame.Cash, new Disposer(Logger, DisposerType.Savegame)));
            b.BindInstance<ITotalBoostModel>(Boosts);
            b.BindInstance<IStaffData>(new FakeStaffData(Config));
            b.BindInstance<IFireStationConfig>(new FakeStationConfig());
            b.BindInstance<IFloatingTextSpawner>(Texts);
            b.BindInstance<Game.Presentation.Effects.ICashExplosionEffects>(CashBursts);
            b.BindInstance<Game.Cities.Settings.ICityVisualResourcesProvider>(new DollarCash());
            b.BindInstance<IStationStaffScene>(Scene);
            b.BindInstance<IStationQueueViews>(Scene);
            b.BindInstance<IStaffActorViewFactory>(Scene);
            b.BindInstance<IPhoneOperatorViewFactory>(Scene);
            // A fixed seed makes the random choices repeat from run to run.
            b.BindInstance<IRandomProvider>(new RandomProvider(new Random(7)));
            b.BindInstance<IDrivingPathProvider>(new DrivingPathContainer(waterStation ? [.. Roads(), .. WaterRoads()] : Roads(), Logger));
            // Lets the container hand this rig to RigCity's constructor.
            b.BindInstance(this);
            if (waterStation)
            {
                Refills = new FakeRefills(Loop.Driver.Scheduler);
                var lane = new FakeItem(AreaType.WaterStationPlatform, 70, 2);
                // The same lane item goes into the refill pool and the water station, so the two
                // agree on its id and level.
                Refills.Create(lane.ItemId, 0, lane);
                WaterStation.Lanes.Add(lane);
                b.BindInstance<Game.FireStation.WaterStation.IWaterStationModel>(WaterStation);
                b.BindInstance<Game.FireStation.WaterStation.Refilling.IWaterRefillStationInteractionModelPool>(Refills);
                b.BindInstance(new WaterStationLineLengths(3, 2));
                b.Install(new WaterStationDrivingInstaller());
            }

            // NonLazy creates the city as part of building the scope, so a station that cannot be
            // built fails here and not at its first use. AsInterfacesAndSelf lets one RigCity
            // answer for both of its interfaces.
            b.Bind<RigCity>().AsInterfacesAndSelf().NonLazy();
            // Fire is the one type given driving steps here; with waterStation its trip takes the
            // extra roads and the lane, otherwise the plain way out and back.
            b.Install(new OperationsInstaller(incidents: Config, driving: new DrivingSystemConfig(new Dictionary<int, DrivingStepsConfig>
            {
                [(int)CityId.IdleCity] = new(new Dictionary<IncidentType, IReadOnlyList<DrivingPathId>>
                {
                    [IncidentType.Fire] = waterStation ? DrivingSystemConfig.WaterStationTrip : DrivingSystemConfig.PlainTrip,
                }),
            })));
        });
        City = _scope.Resolve<RigCity>();
        Truck = Station.EmergencyVehicleModelPool.GetVehicles(IncidentType.Fire)[0];
        var disposer = _scope.Resolve<IDisposer>();
        // RigStation makes the truck's model but not its controllers, so the rig creates both of
        // them over one view and with the level's disposer.
        _scope.Resolve<EmergencyVehicleController.Factory>().Create(Truck, TruckView, disposer);
        _scope.Resolve<DrivingVehicleController.Factory>().Create(Truck.DrivingVehicleModel, TruckView, disposer);
        // RigStation gives the truck no parking place; here it gets the spot that tests compare
        // the returned truck with.
        Truck.ParkingConfig.Value = Optional.Of<IEmergencyVehicleParkingConfig>(new Parking(ParkingPosition, Quaternion.Identity));
    }

    public RigSavegame Savegame { get; }

    /// <summary>The areas still locked when the level starts.</summary>
    public AreaType[] LockedAreas { get; }

    /// <summary>The levels of the lobby's two phones, items 10 and 11; 0 is not bought.</summary>
    public int[] PhoneLevels { get; }

    public IncidentsConfig Config { get; }

    public RecordingLogger Logger { get; } = new();

    public EngineLoop Loop { get; }

    public NavSurface Surface { get; }

    public FakeStats Stats { get; } = new();

    public FakeBoosts Boosts { get; } = new();

    public RecordingFloatingTexts Texts { get; } = new();

    public RecordingCashBursts CashBursts { get; } = new();

    public FakeVehicleView TruckView { get; } = new();

    public RigScene Scene { get; }

    public FakeWaterStation WaterStation { get; } = new();

    /// <summary>
    /// Null unless the rig was made with waterStation.
    /// </summary>
    public FakeRefills? Refills { get; private set; }

    public RigCity City { get; }

    public RigStation Station => City.Station;

    public IEmergencyVehicleModel Truck { get; }

    /// <summary>
    /// Asks the scope at each read, so it shows the balance of the moment.
    /// </summary>
    public double Cash => _scope.Resolve<ICashPersistence>().Cash.Value;

    public IReadOnlyList<IEmergencyStaffModel> Firefighters => Station.EmergencyStaffModelPool.GetStaff(IncidentType.Fire);

    /// <summary>
    /// Fire calls in whatever state, from ringing to resolving; a test that wants medical calls
    /// asks the pool.
    /// </summary>
    public IReadOnlyList<IIncidentModel> Calls => Station.IncidentModelPool.GetIncidents(IncidentType.Fire);

    public T Resolve<T>() => _scope.Resolve<T>();

    /// <summary>Starts the station's spawner, which puts its staff into the scene.</summary>
    public void StartFigures() => _scope.Resolve<EmergencyStaffSpawner.Factory>().Create(Station);

    /// <summary>Simulated seconds since the rig was made.</summary>
    public double Elapsed { get; private set; }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Frame();
    }

    /// <summary>
    /// Rounds up to whole frames: 1.95 s is 58.5 frames and so runs 59. A test that checks near a
    /// deadline has to leave a frame or so on each side.
    /// </summary>
    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds * 30));

    /// <summary>Sets the device's clock by <paramref name="jump"/>, as a player or a time server would; game time goes on as it was.</summary>
    public void SetClock(TimeSpan jump) => _clock.SetNow(_clock.Now + jump);

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="seconds"/> simulated seconds.</summary>
    public void RunUntil(Func<bool> done, string what, double seconds = 120)
    {
        // The condition is asked before each frame, so one that already holds runs no frame; the
        // default 120 s allows 3600 of them.
        for (var frame = 0; frame < seconds * 30; frame++)
        {
            if (done())
                return;
            Frame();
        }

        Assert.Fail($"Not within {seconds} s: {what}");
    }

    public void Dispose() => _scope.Dispose();

    private void Frame()
    {
        // Wall time passes with game time, as on a device at time scale 1.
        _clock.Advance(TimeSpan.FromSeconds(1.0 / 30));
        // Must be the same step the clock was just moved by, or wall time and game time would
        // drift apart.
        Loop.Frame(TimeSpan.FromSeconds(1.0 / 30));
        // Adds up frames alone: a jump made with SetClock is not in it.
        Elapsed += 1.0 / 30;
    }

    /// <summary>To the water station, its line and one lane, all shared by every station, and on to the call.</summary>
    private static IEnumerable<IDrivingPath> WaterRoads() =>
    [
        new DrivingPath(StationId, IncidentType.Fire, new(DrivingStep.GoTo, DrivingPathKey.GoToWaterStation),
            [new Vector3(20, 0, 14), new Vector3(30, 0, 14)]),
        new DrivingPath(0, IncidentType.Fire, new(DrivingStep.WaterStation, DrivingPathKey.WaterStationPreQueue),
            [new Vector3(30, 0, 20), new Vector3(32, 0, 20), new Vector3(34, 0, 20), new Vector3(36, 0, 20), new Vector3(38, 0, 20)])
        {
            ProjectFirstPoint = false,
        },
        new DrivingPath(0, IncidentType.Fire, new(DrivingStep.WaterStation, DrivingPathKey.WaterStationDriveThroughQueue1),
            [new Vector3(40, 0, 22), new Vector3(42, 0, 24), new Vector3(44, 0, 24)]) { ProjectFirstPoint = false },
        new DrivingPath(StationId, IncidentType.Fire, new(DrivingStep.GoTo, DrivingPathKey.DriveOutWaterStation),
            [new Vector3(50, 0, 24), new Vector3(60, 0, 24)]),
    ];

    /// <summary>
    /// Return starts at (40, 0, 14), where DriveOut ends. Both run at z = 14, outside the walkable
    /// floor, which ends at z = 12.
    /// </summary>
    private static IEnumerable<IDrivingPath> Roads() =>
    [
        new DrivingPath(StationId, IncidentType.Fire, new(DrivingStep.GoTo, DrivingPathKey.DriveOut),
            [new Vector3(20, 0, 14), new Vector3(40, 0, 14)]),
        new DrivingPath(StationId, IncidentType.Fire, new(DrivingStep.GoTo, DrivingPathKey.Return),
            [new Vector3(40, 0, 14), new Vector3(20, 0, 14)]),
    ];
}

/// <summary>The loaded city: the rig's one station, built as the city model builds it when the level starts.</summary>
public sealed class RigCity : ICityFireStations, IQueueModelPoolProvider
{
    public RigCity(OperationsRig rig, IScope scope, IDisposer disposer)
    {
        Station = new RigStation(rig, scope, disposer);
        FireStations = [Station];
    }

    public RigStation Station { get; }

    public CityId CityId => CityId.IdleCity;

    public IReadOnlyList<IFireStationModel> FireStations { get; }

    /// <summary>
    /// Throws for an unknown id rather than returning null, so a wrong id fails at the lookup.
    /// </summary>
    public IFireStationModel GetFireStation(int fireStationId) =>
        fireStationId == OperationsRig.StationId ? Station : throw new KeyNotFoundException($"No station {fireStationId}");

    public IQueueModelPool GetQueueModelPool(int fireStationId) => GetFireStation(fireStationId).QueueModelPool;
}

/// <summary>A station whose operations are the real ones, made in the station's order, over stand-ins for the rest.</summary>
public sealed class RigStation : IFireStationModel
{
    /// <summary>
    /// The order follows what each pool takes: points before queues, areas and saved records before
    /// the crew tracker, the tracker before incidents and staff, items before vehicles and phones,
    /// phones before operators. Hiring and dispatch are given the station itself, so they come
    /// last, when the other pools are set.
    /// </summary>
    public RigStation(OperationsRig rig, IScope scope, IDisposer disposer)
    {
        var save = rig.Savegame.Station;
        InteractionPointPool = scope.Resolve<InteractionPointPool.Factory>().Create(new StatValues(rig.Stats));
        QueueModelPool = scope.Resolve<QueueModelPool.Factory>().Create(InteractionPointPool);
        // Areas start unlocked unless the test lists them as locked; staff saved for a locked
        // lobby or garage wait for it to open.
        Areas = new FakeAreas(new[] { AreaType.Lobby, AreaType.Equipment, AreaType.Garage, AreaType.Kitchen, AreaType.Bathroom, AreaType.Waiting }
            .Select(a => new FakeArea(a, rig.LockedAreas.Contains(a) ? AreaUnlockState.Locked : AreaUnlockState.Unlocked)));
        var staffRecords = scope.Resolve<StaffPersistence.IFactory>();
        // Built over the save's own records, so a hire or a changed call count is written back to
        // the RigSavegame the test holds.
        var persistence = new FakeStationPersistence(Areas,
            save.Staff.ToDictionary(s => (AreaType)s.Key, s => staffRecords.Create(s.Value)),
            scope.Resolve<IncidentsPoolPersistence.IFactory>().Create(save.IncidentsPoolSavegame));
        CrewActivityTrackerModelPool = scope.Resolve<CrewActivityTrackerModelPool.IFactory>().Create(persistence);
        IncidentModelPool = scope.Resolve<IncidentModelPool.IFactory>()
            .Create(StationId, persistence.IncidentsPool, CrewActivityTrackerModelPool);
        EmergencyStaffModelPool = scope.Resolve<EmergencyStaffModelPool.IFactory>()
            .Create(persistence, Areas, CrewActivityTrackerModelPool);
        Items = new FakeItemPool(
        [
            new FakeItem(AreaType.Lobby, 10, Game.Operations.Lobby.PhoneModelPool.PhoneItemType, rig.PhoneLevels[0]),
            new FakeItem(AreaType.Lobby, 11, Game.Operations.Lobby.PhoneModelPool.PhoneItemType, rig.PhoneLevels[1]),
            new FakeItem(AreaType.Equipment, 20, 1),
            new FakeItem(AreaType.Garage, OperationsRig.TruckId, Game.Operations.Vehicles.EmergencyVehicleModelPool.VehicleItemType),
            new FakeItem(AreaType.Kitchen, 40, 1),
            new FakeItem(AreaType.Bathroom, 50, 1),
        ]);
        // Points are numbered from 0 within their item, and RigScene turns that number into a
        // place. Each takes the Unlocked of its item, so Items must be filled first.
        foreach (var (area, item, count) in new[]
                 {
                     (AreaType.Equipment, 20, 4), (AreaType.Garage, OperationsRig.TruckId, 4), (AreaType.Kitchen, 40, 2),
                     (AreaType.Bathroom, 50, 2),
                 })
            for (var i = 0; i < count; i++)
                InteractionPointPool.CreateInteractionPoint(area, item, i, Items.Items.Single(x => x.ItemId == item).Unlocked);
        EmergencyVehicleModelPool = scope.Resolve<EmergencyVehicleModelPool.IFactory>().Create(Items);
        PhoneModelPool = scope.Resolve<PhoneModelPool.IFactory>().Create(Items);
        PhoneOperatorStaffModelPool = scope.Resolve<PhoneOperatorStaffModelPool.IFactory>().Create(PhoneModelPool, persistence);
        StaffHiringModelPool = scope.Resolve<StaffHiringModelPool.IFactory>().Create(this);
        IncidentDispatchModelPool = scope.Resolve<IncidentDispatchModelPool.IFactory>().Create(this);
        _ = disposer;
    }

    public FakeAreas Areas { get; }

    public FakeItemPool Items { get; }

    public FakeStationUnlock Unlock { get; } = new();

    public FakeCashFlow CashFlow { get; } = new();

    public int FireStationId => OperationsRig.StationId;

    private static int StationId => OperationsRig.StationId;

    public IAreaModelPool AreaModelPool => Areas;

    /// <summary>
    /// This and the other properties that throw have no part in the rig; code that reads one fails
    /// there instead of going on with an empty answer.
    /// </summary>
    public IAreaComplexModelPool AreaComplexModelPool => throw new NotSupportedException();

    public IEmergencyStaffModelPool EmergencyStaffModelPool { get; }

    public IUpgradeableItemPool UpgradeableItemPool => Items;

    public IEmergencyVehicleModelPool EmergencyVehicleModelPool { get; }

    public IStaffHiringModelPool StaffHiringModelPool { get; }

    public IPhoneModelPool PhoneModelPool { get; }

    public IIncidentModelPool IncidentModelPool { get; }

    public IPhoneOperatorStaffModelPool PhoneOperatorStaffModelPool { get; }

    public IIncidentDispatchModelPool IncidentDispatchModelPool { get; }

    public IFireStationUnlockModel FireStationUnlockModel => Unlock;

    public IFireStationCashFlowProvider CashFlowProvider => CashFlow;

    public IFireStationAreaProgressProvider AreaProgressProvider => throw new NotSupportedException();

    public IInteractionPointPool InteractionPointPool { get; }

    public IQueueModelPool QueueModelPool { get; }

    public IFireStationBubbleModel FireStationBubbleModel => throw new NotSupportedException();

    public ICrewActivityTrackerModelPool CrewActivityTrackerModelPool { get; }

    /// <summary>
    /// Hands out the stat's live property and not just its number, so a value set in mid-test can
    /// still reach the points.
    /// </summary>
    private sealed class StatValues(FakeStats stats) : IStationStatValues
    {
        public Foundation.Reactive.Values.IReadOnlyReactiveProperty<double> GetCurrentValue(StatType stat) =>
            stats.GetStat(stat).CurrentValue;
    }
}

/// <summary>
/// The rig station's scene: rooms along the floor, each line running from its front back towards the lower edge,
/// the point of every locker, seat, table and toilet, and figures that walk with the engine's agents.
/// </summary>
public sealed class RigScene : IStationStaffScene, IStationQueueViews, IStaffActorViewFactory, IPhoneOperatorViewFactory
{
    private readonly OperationsRig _rig;
    private readonly Dictionary<FireStationQueueIdentifier, ICharacterQueueView> _views = [];

    public RigScene(OperationsRig rig)
    {
        _rig = rig;
        Line(FireStationQueueIdentifier.EquipmentRoomEquip, new Vector3(6, 0, 7));
        Line(FireStationQueueIdentifier.EquipmentRoomCooldown, new Vector3(9, 0, 7));
        Line(FireStationQueueIdentifier.Garage, new Vector3(16, 0, 7));
        Line(FireStationQueueIdentifier.Kitchen, new Vector3(12, 0, 7));
        Line(FireStationQueueIdentifier.Bathroom, new Vector3(14, 0, 7));
    }

    public List<RigFigure> Figures { get; } = [];

    /// <summary>Where a point's holder is sent instead of its place, while this answers one.</summary>
    public Func<IInteractionPointModel, Vector3?> MovedPoints { get; set; } = static _ => null;

    public int FireStationId => OperationsRig.StationId;

    public IReadOnlyDictionary<FireStationQueueIdentifier, ICharacterQueueView> QueueViews => _views;

    /// <summary>
    /// The waiting room alone has bounds, x 1 to 4 and z 8 to 11, which lie on the floor; a request
    /// for another area throws.
    /// </summary>
    public IAreaBounds GetAreaBounds(int fireStationId, AreaType areaType) => areaType switch
    {
        AreaType.Waiting => new BoxBounds(new Vector3(1, 0, 8), new Vector3(4, 0, 11)),
        _ => throw new KeyNotFoundException($"The rig has no bounds for {areaType}"),
    };

    public Pose GetInteractionPose(int fireStationId, IInteractionPointModel point)
    {
        // A test's override wins over the table below; null, the default answer, leaves the point
        // in its place.
        if (MovedPoints(point) is { } moved)
            return new Pose(moved, Quaternion.Identity);
        // Points lie beyond the lines' fronts at z = 7 and are spaced by index: locker 0 at (6, 0,
        // 10), seat 3 at (20.5, 0, 8). The second table is at x = 13 and the first toilet at 14.5,
        // so the rooms do not overlap.
        var (x, z) = point.Area switch
        {
            AreaType.Equipment => (6 + point.PointIndex, 10),
            AreaType.Garage => (19 + (point.PointIndex * 0.5f), 8),
            AreaType.Kitchen => (12 + point.PointIndex, 10),
            AreaType.Bathroom => (14.5f + point.PointIndex, 10),
            _ => throw new KeyNotFoundException($"The rig places no point of {point.Area}"),
        };
        return new Pose(new Vector3(x, 0, z), Quaternion.Identity);
    }

    public Vector3 GetSpawnPoint(int fireStationId) => OperationsRig.SpawnPoint;

    /// <summary>Phone 10 has its seat at (2, 0, 3), phone 11 at (3, 0, 3).</summary>
    public Pose GetStaffPose(int fireStationId, AreaType areaType, int itemId) =>
        areaType == AreaType.Lobby
            ? new Pose(new Vector3(itemId - 8, 0, 3), Quaternion.CreateFromYawPitchRoll(MathF.PI, 0, 0))
            : throw new KeyNotFoundException($"The rig seats nobody at {areaType} item {itemId}");

    public List<RigFigure> Operators { get; } = [];

    /// <summary>
    /// The figure's removal is added to the model, so when the model is disposed the figure leaves
    /// both the list and the scene. Tests read Operators to see who is left.
    /// </summary>
    public IStaffActorView Spawn(IPhoneOperatorStaffModel model)
    {
        var figure = new RigFigure(_rig.Loop.Tree.CreateObject("operator"), _rig.Surface);
        Operators.Add(figure);
        model.Add(System.Reactive.Disposables.Disposable.Create(() =>
        {
            Operators.Remove(figure);
            figure.Object.Destroy();
        }));
        return figure;
    }

    public IStaffActorView Spawn(IEmergencyStaffModel model)
    {
        var figure = new RigFigure(_rig.Loop.Tree.CreateObject("firefighter"), _rig.Surface);
        Figures.Add(figure);
        // As for operators, the figure lives as long as its model; without this, Figures would
        // keep entries for staff who are gone.
        model.Add(System.Reactive.Disposables.Disposable.Create(() =>
        {
            Figures.Remove(figure);
            figure.Object.Destroy();
        }));
        return figure;
    }

    private void Line(FireStationQueueIdentifier queue, Vector3 front)
    {
        // The front corner comes first and the back lies 5 units towards lower z: the garage line
        // runs from (16, 0, 7) to (16, 0, 2), with 0.6 between places.
        var view = _rig.Loop.Tree.CreateObject($"{queue} line").AddComponent(new CharacterQueueView
        {
            PathCorners = [Corner(front), Corner(front - new Vector3(0, 0, 5))],
            IntervalDistanceBetweenQueueSlots = 0.6f,
        });
        _views[queue] = view;
    }

    private SceneObject Corner(Vector3 position)
    {
        var corner = _rig.Loop.Tree.CreateObject("corner");
        corner.Position = position;
        return corner;
    }
}

/// <summary>A walking figure: an agent on the rig's floor that strolls at 2 and runs at 4 units a second.</summary>
public sealed class RigFigure : IStaffActorView
{
    private readonly NavAgent _agent;

    /// <summary>
    /// The wrapper drives the very agent kept in _agent, so a speed set through SpeedPercentage
    /// applies to walks ordered through Agent.
    /// </summary>
    public RigFigure(SceneObject figure, NavSurface surface)
    {
        Object = figure;
        _agent = figure.AddComponent(new NavAgent(surface) { Speed = 2 });
        Agent = figure.AddComponent(new NavMeshAgentWrapper(_agent));
    }

    public SceneObject Object { get; }

    public INavMeshAgent Agent { get; }

    public Vector3 Position
    {
        get => Object.Position;
        set => Object.Position = value;
    }

    public Quaternion Rotation
    {
        get => Object.Rotation;
        set => Object.Rotation = value;
    }

    /// <summary>
    /// This and the flags below are merely stored for tests to read; setting them moves or hides
    /// nothing in the scene.
    /// </summary>
    public bool Visible { get; set; } = true;

    public float SpeedPercentage
    {
        // Two speeds with nothing between: 1 or more runs at 4, and anything less, 0 included,
        // strolls at 2.
        set => _agent.Speed = value >= 1 ? 4 : 2;
    }

    public bool IsEquipped { get; set; }

    public bool IsSeated { get; set; }

    public bool IsMovingWithoutNavMesh { get; set; }

    public string DebugText { get; set; } = "";
}
