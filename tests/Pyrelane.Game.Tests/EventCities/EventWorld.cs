/*
 * Builds the event-city feature out of nested scopes for other tests to drive. The constructor
 * makes the game root and the savegame scope under it; a level scope comes on first use or through
 * StartLevel and can be replaced while the savegame lives on. Tests normally set the clocks with
 * At, store an event with Announce, and then reach the models through Feature, Current or
 * Decision. The counts, progress and city data that the feature reads are fakes, several of which
 * tests change through public properties.
 */
using System.Reactive.Concurrency;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.EventCities.Decision;
using Pyrelane.Game.EventCities.Milestones;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.EventCities.Remote;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.Items;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Tests.Cities;
using Pyrelane.Game.Tests.Shell;
using Pyrelane.Game.TutorialState;
using Pyrelane.Services.LiveOps.RemoteContent;
using Pyrelane.Services.LiveOps.ServerClock;
using Pyrelane.Testing.RemoteEvents;

namespace Pyrelane.Game.Tests.EventCities;

/// <summary>
/// The event-city feature in a game root, a savegame scope and a level, as the game builds them, over small tables:
/// rotation 1 has milestones 0 to 4 at 2, 4, 6, 8 and 10 upgrades with Participation 0 up to Elite 4, and its last
/// milestone asks for every cash upgrade of the city. The counts, the server clock and the backend's events are set
/// by hand; the device clock is the shell's.
/// </summary>
public sealed class EventWorld : IDisposable
{
    /// <summary>
    /// The usual announcement time in the tests and the server clock's first value. An event
    /// announced then starts at 02:00 and ends seven days after the announcement.
    /// </summary>
    public static readonly DateTime Monday = new(2030, 1, 7, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Each "Game/" opens a new table: the rest of that line is its name, the next line its
    /// columns, and then come the rows. The constructor splits on that marker, so it must not occur
    /// inside a row.
    /// </summary>
    private const string Tables = """
        Game/MilestoneRequirements
        RewardRotationID,MilestoneID,UpgradeRequirement
        1,0,2
        1,1,4
        1,2,6
        1,3,8
        1,4,10
        2,0,5
        2,1,9
        Game/BadgeRequirements
        RewardRotationID,Participation,Bronze,Silver,Gold,Elite
        1,0,1,2,3,4
        2,0,0,1,1,1
        Game/MilestoneRewards
        RewardRotationID,MilestoneID,GameItemID,Amount
        1,0,400,50
        1,1,400,100
        1,1,601,1
        1,2,601,2
        2,0,400,5
        Game/RewardRotationPreviewItems
        RewardRotationID,GameItemID
        1,601
        1,400
        2,400
        Game/GameItems
        GameItemId,GameItemType,SubType
        400,4,0
        601,6,1
        """;

    private readonly Scope _root;
    private readonly Scope _savegame;
    /// <summary>
    /// Null until a test first needs a level, so clocks and stored events can be set up before the
    /// feature's models exist.
    /// </summary>
    private Scope? _level;

    /// <summary>
    /// The loaded city goes to the fake progress only; the city fixture stays on the idle city
    /// whatever is passed. Property initialisers have run by now, so Cities, Logger and the clocks
    /// can be used here.
    /// </summary>
    public EventWorld(CityId loaded = CityId.IdleCity, string? storedCurrentId = null)
    {
        Progress = new FakeProgress(loaded);
        // Has to be in the savegame before the scopes below are built, so that the models find the
        // current event's id as if loaded from an earlier session.
        Cities.EventSection.CurrentEventCityId = storedCurrentId;
        var tables = new MemoryTableSource();
        // The text begins with the marker, which leaves an empty first piece. It has to be
        // dropped, because without a line break the search below returns -1 and the slice would
        // throw.
        foreach (var table in Tables.Split("Game/", StringSplitOptions.RemoveEmptyEntries))
        {
            // Takes the first line as the name, trimmed of a possible carriage return. The rest,
            // columns and rows, is stored under the full name, such as "Game/GameItems".
            var name = table[..table.IndexOf('\n', StringComparison.Ordinal)].Trim();
            tables.With("Game/" + name, table[(name.Length + 1)..]);
        }

        _root = Scope.CreateRoot("game root", b =>
        {
            b.BindInstance<IMVPLogger>(Logger);
            b.BindInstance<IScheduler>(Shell.Scheduler);
            b.BindInstance<IDispatcher>(Shell.Dispatcher);
            b.BindDisposers(DisposerType.GameRoot);
            b.BindInstance<ITableSource>(tables);
            b.Bind<ImportEntityProvider>().AsInterfaces();
            b.Bind<GameWideTables>().AsSelf();
            b.Bind<GameItemData>().AsInterfaces();
            b.BindFactory<int, double, RewardItem>();
            b.Bind<EventRewardData>().AsInterfaces();
            b.BindInstance<IServerTimeProvider>(ServerTime);
            b.BindInstance<IEventRepository<IEventCityAppearance>>(Repository);
        });
        // Taken from the root scope, so the tests and the pool below read the same reward data.
        Rewards = _root.Resolve<IEventRewardData>();
        // Built by hand over the fixture's event section and bound into the savegame scope as a
        // finished instance. Tests, the decision model and all levels therefore share one pool,
        // and what is announced or joined outlives a level.
        Pool = new EventCityPersistencePool(
            Cities.EventSection, new CityFixture.EventCityFactory(Cities.Owner, Shell), new Lazy<IEventRewardData>(Rewards), Logger, Cities.Owner);
        _savegame = _root.CreateChild("savegame", b =>
        {
            b.BindDisposers(DisposerType.Savegame);
            b.BindInstance(Pool).As<IEventCityPersistencePool>();
            b.Bind<EventCityFirstAccessModel>().AsInterfaces();
            // NonLazy asks for the decision model along with the scope rather than on first use,
            // so the stored id and the pool must be ready before this point.
            b.Bind<ActiveEventCityDecisionModel>().AsInterfaces().NonLazy();
        });
    }

    public ShellFixture Shell => Cities.Shell;

    /// <summary>
    /// Also the source of the shell, the savegame section and the city and cash pools, so a change
    /// made here is seen by all scopes.
    /// </summary>
    public CityFixture Cities { get; } = new(CityId.IdleCity);

    public RecordingLogger Logger { get; } = new();

    public IEventRewardData Rewards { get; }

    public IEventCityPersistencePool Pool { get; }

    /// <summary>
    /// Kept apart from the device clock, so a test can let the two disagree.
    /// </summary>
    public SetServerTime ServerTime { get; } = new(Monday);

    public FakeRemoteEventRepository<IEventCityAppearance> Repository { get; } = new(EventCitiesGameRootInstaller.GroupName);

    public FakeUpgrades Upgrades { get; } = new();

    public FakeProgress Progress { get; }

    /// <summary>
    /// Starts as done, so only a test about the lesson itself has to touch it.
    /// </summary>
    public ReactiveProperty<bool> CaptainLessonDone { get; } = new(true);

    /// <summary>The cash-item levels the event city has in all, the last milestone's requirement.</summary>
    public int CityTotal { get; set; } = 10;

    /// <summary>
    /// Comes from the savegame scope, so reading it starts no level and it stays the same across
    /// city switches.
    /// </summary>
    public IActiveEventDecisionModel Decision => _savegame.Resolve<IActiveEventDecisionModel>();

    /// <summary>
    /// Reading this starts a level if there is none. It is looked up again on each call, so after
    /// StartLevel it gives the new level's model.
    /// </summary>
    public IEventCityFeatureModel Feature => Level.Resolve<IEventCityFeatureModel>();

    /// <summary>
    /// Throws when no event is current, which keeps a test from going on with an empty one.
    /// </summary>
    public IEventCityModel Current => Feature.Current.Value.ValueOr(() => throw new InvalidOperationException("No current event."));

    public Scope Level => _level ??= StartLevel();

    /// <summary>A new level scope, as every city switch makes; the old one ends first.</summary>
    public Scope StartLevel()
    {
        // Ends the models of the old level before the new ones exist, so the two never react to
        // the same counts and clock together. A model a test took from the old level should be
        // fetched again.
        _level?.Dispose();
        _level = _savegame.CreateChild("level", b =>
        {
            b.BindDisposers(DisposerType.Level);
            b.BindInstance<IAreaUpgradesCountModel>(Upgrades);
            b.BindInstance<ITutorialPoolPersistence>(new Lessons(CaptainLessonDone));
            b.BindInstance<IProgressModel>(Progress);
            b.BindInstance<ICityPersistencePool>(Cities.Cities);
            b.BindInstance<ICashPersistencePool>(Cities.CashPool);
            // Passes a function instead of a number, so a CityTotal set after the level has
            // started still counts.
            b.BindInstance<ICityDataProvider>(new EventCityTotal(() => CityTotal));
            // Puts the player's first session 30 days before the events.
            b.BindInstance<IGameTimePersistence>(new SavegameClock(Monday.AddDays(-30)));
            // The feature's own bindings; those above supply what it needs from the rest of the
            // game.
            b.Install(new EventCityInstaller());
        });
        return _level;
    }

    /// <summary>Announces an event: announced at <paramref name="announce"/>, running two hours later for a week.</summary>
    public void Announce(string id, DateTime announce, EventTheme theme = EventTheme.TropicalCity,
        EventRewardVariant variant = EventRewardVariant.Variant1, int eliteLimit = 3600) =>
        Pool.AddOrUpdate(new RemoteCity(id, announce, announce.AddHours(2), announce.AddDays(7), new EventCityAppearance(theme, variant, eliteLimit)));

    /// <summary>A second of frames that brings the device clock to <paramref name="time"/>, so that every watcher ticks.</summary>
    public void At(DateTime time, bool serverToo = true)
    {
        // Starts a second early because only running frames makes watchers tick; the run then
        // lands exactly on the time. The server clock is set before the frames, so a watcher sees
        // both in step. With serverToo false it keeps its old value.
        Shell.Clock.SetNow(time.AddSeconds(-1));
        if (serverToo)
            ServerTime.Now.Value = time;
        Shell.Run(TimeSpan.FromSeconds(1));
    }

    public void Dispose()
    {
        // Scopes end from the inside out, as a level uses the savegame's objects and these use the
        // root's. The repository goes last, since the scopes were bound to it. No level may ever
        // have been started.
        _level?.Dispose();
        _savegame.Dispose();
        _root.Dispose();
        Repository.Dispose();
    }

    public sealed record RemoteCity(string ServerId, DateTime AnnouncedAt, DateTime StartAt, DateTime EndAt, IEventCityAppearance Appearance)
        : IRemoteEvent<IEventCityAppearance>
    {
        public bool IsLocal => false;

        /// <summary>
        /// Fixed, so announcing the same id again changes content and dates but not the version.
        /// </summary>
        public int Version => 1;
    }

    /// <summary>
    /// The city id is ignored in each method: a property holds one count and gives it for any city.
    /// Setting the property tells subscribers at once, with no frame in between.
    /// </summary>
    public sealed class FakeUpgrades : IAreaUpgradesCountModel
    {
        public ReactiveProperty<int> FirstCity { get; } = new(25);

        public ReactiveProperty<int> FirstCityGarages { get; } = new(6);

        /// <summary>
        /// The count milestones are measured by; Premium is taken off it for the last one.
        /// </summary>
        public ReactiveProperty<int> Manual { get; } = new(0);

        public ReactiveProperty<int> Premium { get; } = new(0);

        public IReadOnlyReactiveProperty<int> GetTotalItemUpgrades(CityId cityId) => FirstCity;

        public IReadOnlyReactiveProperty<int> GetTotalPremiumItemUpgrades(CityId cityId) => Premium;

        public IReadOnlyReactiveProperty<int> GetTotalItemUpgradesWithoutFirstFireStationAutoUpgrades(CityId cityId) => Manual;

        public IReadOnlyReactiveProperty<int> GetAreaItemUpgrades(CityId cityId, AreaType area) => FirstCityGarages;
    }

    public sealed class FakeProgress(CityId loaded) : IProgressModel
    {
        /// <summary>
        /// Counts requests to leave the event city. The current city does not change with them, so
        /// a test checks that leaving was asked for, not that it happened.
        /// </summary>
        public int Exits { get; private set; }

        public CityId ActiveCityId => loaded;

        public IReactiveProperty<CityId> CurrentCityId { get; } = new ReactiveProperty<CityId>(loaded);

        public IReadOnlyReactiveProperty<FullCityId> CurrentFullCityId { get; } = new ReactiveProperty<FullCityId>(new FullCityId(loaded));

        public void TryExitEventCity() => Exits++;
    }

    private sealed class Lessons(ReactiveProperty<bool> captainDone) : ITutorialPoolPersistence
    {
        /// <summary>
        /// Each lookup makes a new lesson around the same property, so all of them follow
        /// CaptainLessonDone. Asking for another tutorial throws and shows that the feature has
        /// come to depend on it.
        /// </summary>
        public ITutorialPersistence this[TutorialType type] =>
            type == TutorialType.CaptainTutorial ? new Lesson(type, captainDone) : throw new KeyNotFoundException(type.ToString());

        private sealed record Lesson(TutorialType TutorialId, IReactiveProperty<bool> IsCompleted) : ITutorialPersistence;
    }

    private sealed class SavegameClock(DateTime first) : IGameTimePersistence
    {
        public IReactiveProperty<TimeSpan> GameTime { get; } = new ReactiveProperty<TimeSpan>(TimeSpan.Zero);

        public IReactiveProperty<uint> CurrentDay { get; } = new ReactiveProperty<uint>(0);

        public DateTime FirstLiveOpsSesssionDate => first;
    }

    /// <summary>Only the event city's upgrade total is read of its tables here.</summary>
    private sealed class EventCityTotal(Func<int> total) : ICityDataProvider
    {
        /// <summary>
        /// Only the event city has data here; asking for another city throws instead of returning
        /// an empty one.
        /// </summary>
        public ICityData GetCityData(CityId cityId) =>
            cityId == CityId.EventCity ? new Data(new Counts(total)) : throw new KeyNotFoundException(cityId.ToString());

        /// <summary>
        /// Calls the function on each read and keeps no total. The two totals are equal, which fits
        /// the zero automatic upgrades given below.
        /// </summary>
        private sealed class Counts(Func<int> total) : ICityUpgradeablesCountData
        {
            public int TotalAmountOfUpgrades => total();

            public int TotalAmountOfUpgradesWithoutAutoUpgrades => total();

            public int GetAutoUpgradesForFireStationId(int fireStationId) => 0;
        }

        private sealed class Data(ICityUpgradeablesCountData counts) : ICityData
        {
            /// <summary>
            /// The one member with an answer. The others throw, so a test stops at the call if the
            /// feature begins to read another table.
            /// </summary>
            public ICityUpgradeablesCountData UpgradeablesCountData => counts;

            public global::Pyrelane.Game.GameData.Stations.IBaseStatsData BaseStatsData => throw new NotSupportedException();

            public global::Pyrelane.Game.GameData.Items.IGarageItemData GarageItemData => throw new NotSupportedException();

            public global::Pyrelane.Game.GameData.Items.ILobbyItemData LobbyItemData => throw new NotSupportedException();

            public global::Pyrelane.Game.GameData.Items.IEquipmentItemData EquipmentItemData => throw new NotSupportedException();

            public global::Pyrelane.Game.GameData.Items.IKitchenItemData KitchenItemData => throw new NotSupportedException();

            public global::Pyrelane.Game.GameData.Items.IBathroomItemData BathroomItemData => throw new NotSupportedException();

            public global::Pyrelane.Game.GameData.Items.IWaitingRoomItemData WaitingRoomItemData => throw new NotSupportedException();

            public global::Pyrelane.Game.GameData.Items.IMedicalEquipmentItemData MedicalEquipmentItemData => throw new NotSupportedException();

            public global::Pyrelane.Game.GameData.Items.IMedicalGarageItemData MedicalGarageItemData => throw new NotSupportedException();

            public global::Pyrelane.Game.GameData.Items.IWaterStationItemData WaterStationItemData => throw new NotSupportedException();

            public global::Pyrelane.Game.GameData.Stations.IStaffData StaffData => throw new NotSupportedException();

            public global::Pyrelane.Game.GameData.Stations.IAreaData AreaData => throw new NotSupportedException();

            public global::Pyrelane.Game.GameData.Stations.IAreaComplexData AreaComplexData => throw new NotSupportedException();

            public global::Pyrelane.Game.GameData.Stations.IFireStationData FireStationData => throw new NotSupportedException();

            public global::Pyrelane.Game.GameData.Items.IAreaItemData GetItemData(AreaType areaType) => throw new NotSupportedException();
        }
    }
}
