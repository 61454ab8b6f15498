using System.Reactive;
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Analytics;
using Pyrelane.Game.Chests.Draw;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.FireEmergency.Chests;
using Pyrelane.Game.FireEmergency.Data;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.FireEmergency.Rewards;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Items.Models;
using Pyrelane.Game.Items.Processors;
using Pyrelane.Game.Items.Savegames;
using Pyrelane.Game.Objectives;
using Pyrelane.Game.Progress;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.SeasonPass.Persistence;
using Pyrelane.Game.Tests.Analytics;
using Pyrelane.Game.Tests.EventCities;
using Pyrelane.Game.Tests.Shell;
using Pyrelane.Game.TutorialState;
using Pyrelane.Services.LiveOps.RemoteContent;
using Pyrelane.Testing.RemoteEvents;

namespace Pyrelane.Game.Tests.SeasonPass;

/// <summary>
/// The season pass in a game root, a savegame scope and a level, as the game binds them, over small tables: levels 0,
/// 1 and 2 at 0, 100 and 250 points; free rewards of gems, premium ones of chests, and level 2's premium reward a
/// captain's cards with gems for an owner. The backend's seasons, the lessons, the event city and the grants are
/// stand-ins; the device clock is the shell's.
/// </summary>
public sealed class SeasonWorld : IDisposable
{
    /// <summary>
    /// Midnight UTC on a Monday; tests count their times from here, and the weekly reminder's
    /// expected day depends on the weekday.
    /// </summary>
    public static readonly DateTime Start = new(2030, 1, 7, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Each table is a line with its name, a header line and its rows. "Game/" also serves as the
    /// separator when the text is split, so it must not occur inside a row. In the rewards, road 0
    /// is free and road 1 premium: "1,2,1,516,1,400,250" is level 2's premium reward, one of item
    /// 516 or 250 of item 400 instead.
    /// </summary>
    private const string Tables = """
        Game/SeasonPointToLevel
        SeasonPassLevel,SeasonPointsTotal
        0,0
        1,100
        2,250
        Game/FireEmergencySeasonPoints
        EmergencyLevel,SeasonPoints
        1,10
        2,20
        Game/EventCitySeasonPoints
        EventMilestone,SeasonPoints
        0,30
        1,40
        Game/SeasonLevelRewards
        RewardRotationID,SeasonLevel,RoadType,ItemId,Amount,AlternativeItemId,AlternativeItemCount
        1,0,0,400,5,0,0
        1,0,1,601,1,0,0
        1,1,0,400,10,0,0
        1,1,1,601,2,0,0
        1,2,0,400,20,0,0
        1,2,1,516,1,400,250
        Game/GameItems
        GameItemId,GameItemType,SubType
        400,4,0
        516,5,16
        601,6,1
        700,11,0
        1201,12,0
        """;

    /// <summary>
    /// Lives as long as the world and holds the tables and the item and season data.
    /// </summary>
    private readonly Scope _root;
    /// <summary>
    /// Child of the root; keeps the season's persistence across level switches.
    /// </summary>
    private readonly Scope _savegame;
    /// <summary>
    /// Null until a test first needs a level, which lets the clock and the savegame be prepared
    /// before any level model exists.
    /// </summary>
    private Scope? _level;

    /// <summary>
    /// A section passed in is used as it is, so a test can start from stored progress; null gives
    /// an empty one.
    /// </summary>
    public SeasonWorld(SeasonPassFeatureSavegame? section = null)
    {
        Section = section ?? new SeasonPassFeatureSavegame();
        // A day into a season that begins at Start, so a test that leaves the clock alone finds
        // such a season running.
        Shell.Clock.SetNow(Start.AddDays(1));
        var tables = new MemoryTableSource();
        // The first piece starts with "SeasonPointToLevel" and a line break, as the separator
        // itself is dropped; the empty piece before the first separator is left out.
        foreach (var table in Tables.Split("Game/", StringSplitOptions.RemoveEmptyEntries))
        {
            var name = table[..table.IndexOf('\n', StringComparison.Ordinal)].Trim();
            // Puts the prefix back for the full table name and passes on the rest from just after
            // the name's line: for the 18 characters of SeasonPointToLevel, from index 19.
            tables.With("Game/" + name, table[(name.Length + 1)..]);
        }

        // Uses the shell's scheduler and dispatcher, so time-driven work advances only when a test
        // runs the shell.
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
            // Lets bound classes make a reward item from an id and an amount, with the item data
            // supplied by the scope.
            b.BindFactory<int, double, RewardItem>();
            b.Bind<SeasonPassData>().AsInterfaces();
            // Bound in the root, so seasons a test adds to the repository are seen by every level.
            b.BindInstance<IEventRepository<ISeasonPassAppearance>>(Repository);
        });
        // A child scope also resolves what its parent binds, so the savegame's classes can reach
        // the tables and the logger.
        _savegame = _root.CreateChild("savegame", b =>
        {
            b.BindDisposers(DisposerType.Savegame);
            b.BindFactory<ObjectivePoolSavegame, ObjectivePersistencePool>();
            b.BindFactory<ObjectiveSavegame, ObjectivePersistence>();
            b.BindInstance<ITutorialPoolPersistence>(Lessons);
            // The installer gets the very section that the Section property exposes, so tests can
            // read there what the models have saved.
            b.Install(new SeasonPassSavegameInstaller(Section));
        });
    }

    public ShellFixture Shell { get; } = new();

    public RecordingLogger Logger { get; } = new();

    /// <summary>
    /// The stored data behind the season; read it to tell what was saved from what a model merely
    /// holds in memory.
    /// </summary>
    public SeasonPassFeatureSavegame Section { get; }

    /// <summary>
    /// Starts without seasons; a test adds them to Events under their ServerId.
    /// </summary>
    public FakeRemoteEventRepository<ISeasonPassAppearance> Repository { get; } = new(SeasonPassGameRootInstaller.GroupName);

    public LessonPool Lessons { get; } = new();

    /// <summary>
    /// The same recorder serves each level, so grants add up across StartLevel and a double payment
    /// can be seen.
    /// </summary>
    public Grants Granted { get; } = new();

    public Feedback Shown { get; } = new();

    /// <summary>
    /// Empty at first; what a test adds to Held stays for later levels.
    /// </summary>
    public OwnedItems Items { get; } = new();

    public CurrentEvent EventCity { get; } = new();

    public Emergencies FireEmergency { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public EventWorld.FakeProgress Progress { get; } = new(CityId.IdleCity);

    /// <summary>
    /// Resolved from the savegame scope, so using it does not start a level.
    /// </summary>
    public ISeasonPassFeaturePersistence Persistence => _savegame.Resolve<ISeasonPassFeaturePersistence>();

    /// <summary>
    /// Starts the level if there is none, and after StartLevel gives the new level's provider.
    /// </summary>
    public ICurrentSeasonPassProvider Provider => Level.Resolve<ICurrentSeasonPassProvider>();

    /// <summary>
    /// Looked up afresh at each read, so it follows the provider; throws when no season is current.
    /// A model kept in a variable belongs to the level it came from and should not be used after
    /// StartLevel.
    /// </summary>
    public ISeasonPassModel Season => Provider.Current.Value.ValueOr(() => throw new InvalidOperationException("No current season."));

    /// <summary>
    /// Makes a level on first use and then returns the same one until StartLevel replaces it.
    /// </summary>
    public Scope Level => _level ??= StartLevel();

    /// <summary>A new level scope, as every city switch makes; the old one ends first.</summary>
    public Scope StartLevel()
    {
        // Ended before the new one is made, so that two levels do not watch the same savegame at
        // once and react twice.
        _level?.Dispose();
        _level = _savegame.CreateChild("level", b =>
        {
            b.BindDisposers(DisposerType.Level);
            b.BindInstance<IProgressModel>(Progress);
            b.BindInstance<IGameItemCollectionModel>(Items);
            // Items reach this recorder through the facade bound below, as the default for kinds
            // that have no processor of their own.
            b.BindInstance<IDefaultGameItemProcessor<GameItemType>>(Granted);
            b.Bind<GameItemProcessorFacade>().AsInterfaces();
            b.BindInstance<IGameItemVisualFeedbackProcessorFacade>(Shown);
            // Made anew for each level, as it records nothing a test would read.
            b.BindInstance<IOpenChestFeedbackModel>(new Chests());
            // One instance under both interfaces, so the two views of the event city cannot
            // disagree.
            b.BindInstance<IEventCityFeatureModel>(EventCity).As<IEventContextSource>();
            b.BindInstance<IFireEmergencyFeatureModel>(FireEmergency);
            b.BindInstance<IEventBus>(Shell.Bus);
            // The same object that is bound as the progress model, so the active city and the
            // progress stay in step.
            b.BindInstance<IActiveCityIdProvider>(Progress);
            Analytics.Install(b);
            b.Install(new SeasonPassInstaller());
        });
        return _level;
    }

    /// <summary>Season <paramref name="number"/>, announced and started at <paramref name="start"/> for four weeks less a second.</summary>
    public static RemoteSeason SeasonOf(int number, DateTime start) =>
        new("season-" + number, start, start, start.AddDays(28).AddSeconds(-1), new SeasonPassAppearance(number, SeasonPassRewardVariant.Variant1));

    /// <summary>Brings the device clock to <paramref name="time"/> through a second of frames, so that every watcher ticks.</summary>
    public void At(DateTime time)
    {
        // Stops a second short and lets the run cover the rest: At(Start + 1 s) sets the clock to
        // Start and plays one second. Setting the clock alone would leave watchers with their old
        // values until the next frame.
        Shell.Clock.SetNow(time.AddSeconds(-1));
        Shell.Run(TimeSpan.FromSeconds(1));
    }

    /// <summary>
    /// Ends the scopes from the innermost out, since a child may still use its parent's objects
    /// while it closes. The repository goes last, as the root's bindings refer to it.
    /// </summary>
    public void Dispose()
    {
        _level?.Dispose();
        _savegame.Dispose();
        _root.Dispose();
        Repository.Dispose();
    }

    /// <summary>
    /// A season as the backend would send it; the times are taken as given, so the caller keeps
    /// announcement, start and end in order and in UTC.
    /// </summary>
    public sealed record RemoteSeason(string ServerId, DateTime AnnouncedAt, DateTime StartAt, DateTime EndAt, ISeasonPassAppearance Appearance)
        : IRemoteEvent<ISeasonPassAppearance>
    {
        /// <summary>
        /// Not local, as it stands for a season that came from the backend.
        /// </summary>
        public bool IsLocal => false;

        public int Version => 1;
    }

    /// <summary>Every lesson the season pass waits for, done unless a test says otherwise.</summary>
    public sealed class LessonPool : ITutorialPoolPersistence
    {
        /// <summary>
        /// Filled on demand by the indexer, so no list of the needed lessons has to be kept here.
        /// </summary>
        private readonly Dictionary<TutorialType, ITutorialPersistence> _lessons = [];

        /// <summary>
        /// A lesson asked for the first time is created as done and kept. Keeping it matters: a
        /// model watches the property it was handed, and Set has to change that same property.
        /// </summary>
        public ITutorialPersistence this[TutorialType type] =>
            _lessons.TryGetValue(type, out var lesson) ? lesson : _lessons[type] = new Lesson(type, new ReactiveProperty<bool>(true));

        /// <summary>
        /// Works before the level starts as well as after; in the second case models that watch the
        /// lesson react at once.
        /// </summary>
        public void Set(TutorialType type, bool done) => this[type].IsCompleted.Value = done;

        private sealed record Lesson(TutorialType TutorialId, IReactiveProperty<bool> IsCompleted) : ITutorialPersistence;
    }

    /// <summary>What the kinds without a processor of their own were granted.</summary>
    public sealed class Grants : IDefaultGameItemProcessor<GameItemType>
    {
        /// <summary>
        /// In the order granted, such as (400, 10.0) for level 1's free reward.
        /// </summary>
        public List<(int Id, double Amount)> Items { get; } = [];

        public void Process(IRewardItem<GameItemType> item) => Items.Add((item.GameItemId, item.Amount));
    }

    /// <summary>The rewards shown; told to, it raises as a kind without a visual processor does.</summary>
    public sealed class Feedback : IGameItemVisualFeedbackProcessorFacade
    {
        /// <summary>
        /// Ids of the rewards that were shown; one that failed is not among them.
        /// </summary>
        public List<int> Items { get; } = [];

        public bool Fails { get; set; }

        /// <summary>
        /// Stays false, so nothing that waits for a display to finish is held up.
        /// </summary>
        public IReadOnlyReactiveProperty<bool> IsShowing { get; } = new ReactiveProperty<bool>(false);

        public void Process(IRewardItem<GameItemType> item)
        {
            // Thrown before the item is recorded, as if no processor had been found for its kind.
            if (Fails)
                throw new ArgumentOutOfRangeException(nameof(item), item.GameItemType, "No visual processor set up");
            Items.Add(item.GameItemId);
        }

        /// <summary>
        /// Goes item by item, so with Fails set the first item throws and the rest are not tried;
        /// an empty list does nothing.
        /// </summary>
        public void Process(IEnumerable<IRewardItem<GameItemType>> items)
        {
            foreach (var item in items)
                Process(item);
        }
    }

    /// <summary>The player's held items, by id; only whether one is held is read here.</summary>
    public sealed class OwnedItems : IGameItemCollectionModel
    {
        /// <summary>
        /// A plain set that tells nobody of a change; a test that adds to it starts a new level to
        /// have it read again.
        /// </summary>
        public HashSet<int> Held { get; } = [];

        public IGameItemModel<GameItemType> this[int gameItemId] => throw new NotSupportedException();

        /// <summary>
        /// Evaluated at each enumeration, with new models for the ids held at that moment; two
        /// reads give equal ids but different objects.
        /// </summary>
        public IEnumerable<IGameItemModel<GameItemType>> AllModels => Held.Select(static id => new HeldItem(id));

        public IEnumerable<IGameItemModel<GameItemType>> OfType(GameItemType type) => throw new NotSupportedException();

        public IEnumerable<IGameItemModel<GameItemType>> OfTypes(IReadOnlyCollection<GameItemType> types) => throw new NotSupportedException();

        public IEnumerable<T> OfType<T>() => throw new NotSupportedException();

        /// <summary>
        /// One held item, present by definition: amount 1 and both HasAny flags true. Its kind and
        /// subtype are the same for any id and do not follow the item table, so only the id tells
        /// held items apart.
        /// </summary>
        private sealed class HeldItem(int id) : IGameItemModel<GameItemType>
        {
            public int Id => id;

            public GameItemType GameItemType => GameItemType.CaptainCards;

            public int SubType => 0;

            public IReadOnlyReactiveProperty<bool> IsEnabled { get; } = new ReactiveProperty<bool>(true);

            public IReadOnlyReactiveProperty<double> Amount { get; } = new ReactiveProperty<double>(1);

            public IReadOnlyReactiveProperty<bool> EffectiveHasAny { get; } = new ReactiveProperty<bool>(true);

            public IReadOnlyReactiveProperty<bool> HasAny { get; } = new ReactiveProperty<bool>(true);

            /// <summary>
            /// Held items cannot change their amount; a test removes the id from Held instead.
            /// </summary>
            public void AddAmount(double amount) => throw new NotSupportedException();

            public void DeductAmount(double amount) => throw new NotSupportedException();

            public void SetPersistence(IGameItemPersistence<GameItemType> persistence) => throw new NotSupportedException();
        }
    }

    /// <summary>The current event city, set by hand.</summary>
    public sealed class CurrentEvent : IEventCityFeatureModel
    {
        /// <summary>
        /// Writable for tests and empty at first; the interface offers the same property read-only
        /// through the explicit member below.
        /// </summary>
        public ReactiveProperty<IOptional<IEventCityModel>> Current { get; } = new(Optional.Empty<IEventCityModel>());

        IReadOnlyReactiveProperty<IOptional<IEventCityModel>> IEventCityFeatureModel.Current => Current;

        /// <summary>
        /// The state and the join and leave calls throw, so a season model that began to rely on
        /// them would fail loudly and not run on a made-up value.
        /// </summary>
        public IReadOnlyReactiveProperty<EventCityState> State => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<bool> IsAnyActive => throw new NotSupportedException();

        public bool JoinCurrentEvent() => throw new NotSupportedException();

        public bool LeaveCurrentEvent() => throw new NotSupportedException();
    }

    /// <summary>The day's fire emergency, of which only the current level is read.</summary>
    public sealed class Emergencies : IFireEmergencyFeatureModel
    {
        /// <summary>
        /// Starts at 1, which earns 10 points in the small table; level 2 earns 20, and a test that
        /// sets another level needs a row for it.
        /// </summary>
        public ReactiveProperty<int> CurrentLevel { get; } = new(1);

        IReadOnlyReactiveProperty<int> IFireEmergencyFeatureModel.CurrentLevel => CurrentLevel;

        public IReadOnlyReactiveProperty<bool> AllDailyEmergenciesCompleted => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<double> SecondsLeftUntilReset => throw new NotSupportedException();

        public IReadOnlyList<IFireEmergencyChestSlotModel> ChestSlots => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<bool> IsInBattleContext { get; } = new ReactiveProperty<bool>(false);

        public IReadOnlyReactiveProperty<int> DifficultyLevel => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<int> MedalCount => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<bool> HasUnseenContent => throw new NotSupportedException();

        public IOptional<IFireEmergencyRewardChestModel> LastBattleRewardChest => throw new NotSupportedException();

        /// <summary>
        /// The calls from here on belong to battles and reward chests; they throw, as no battle is
        /// played in this world.
        /// </summary>
        public IReadOnlyReactiveProperty<FireEmergencyDangerType> GetDangerAtLevel(int level) => throw new NotSupportedException();

        public double GetEmergencyStrengthAtLevel(int difficultyLevel, int level) => throw new NotSupportedException();

        public void CreateBattleContext(int level) => throw new NotSupportedException();

        public void LeaveBattleContext() => throw new NotSupportedException();

        public bool ShouldRewardMedal(int level) => throw new NotSupportedException();

        public void MarkResetAsSeen() => throw new NotSupportedException();

        public void SetLastBattleRewardedChest(IOptional<int> chestId, RewardedChestHandlingOption handling) => throw new NotSupportedException();

        public void HandOutRewardChest() => throw new NotSupportedException();

        public bool OpenRewardChestNow() => throw new NotSupportedException();
    }

    /// <summary>
    /// A chest feedback model in which nothing is ever opened or shown, enough to satisfy whoever
    /// subscribes.
    /// </summary>
    private sealed class Chests : IOpenChestFeedbackModel
    {
        /// <summary>
        /// Never neither emits nor completes, so a subscriber simply stays subscribed; an empty
        /// sequence would complete at once and could be taken for an end.
        /// </summary>
        public IObservable<CardsReceivedEvent> OnCardsReceived => Observable.Never<CardsReceivedEvent>();

        public IObservable<Unit> OnFeedbackComplete => Observable.Never<Unit>();

        public bool DeferFeedback { get; set; }

        public IObservable<(int ChestId, IReadOnlyList<CardsReceivedSnapshot> Snapshots)> OnShowFeedback =>
            Observable.Never<(int, IReadOnlyList<CardsReceivedSnapshot>)>();

        public void PublishChestOpened(int chestId, IReadOnlyList<CollectibleGain<int>> gains) => throw new NotSupportedException();

        public void CompleteFeedback() => throw new NotSupportedException();

        /// <summary>
        /// False tells the caller that no deferred feedback was waiting, and unlike the two calls
        /// above it may be made freely.
        /// </summary>
        public bool TryShowDeferredFeedback(int chestId) => false;
    }
}
