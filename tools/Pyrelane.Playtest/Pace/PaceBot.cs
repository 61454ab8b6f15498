using System.Globalization;
using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Captains.ChoiceCards;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Captains.Tab;
using Pyrelane.Game.CatRescue;
using Pyrelane.Game.CatRescue.Config;
using Pyrelane.Game.CatRescue.Persistence;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.Chests.Shop;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Selection;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.Economy.Offline.Panels;
using Pyrelane.Game.Economy.Statistics.Bottlenecks;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.EventCities.Ending;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.EventCities.Selection;
using Pyrelane.Game.FireEmergency;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.FireEmergency.Info;
using Pyrelane.Game.FireEmergency.Lobby;
using Pyrelane.Game.FireEmergency.Panels;
using Pyrelane.Game.FireEmergency.Result;
using Pyrelane.Game.FireEmergency.Unlock;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.Panels.Expand;
using Pyrelane.Game.FireStation.Unlock;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Models;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Tasks;
using Pyrelane.Game.Tasks.Details;
using Pyrelane.Game.Tasks.Hud;
using Pyrelane.Game.Tutorial.Introduction;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Playtest.Pace;

/// <summary>
/// A plain player of the real game, headless: it follows the fire chief's introduction by the arrow alone, then plays
/// sittings of twenty minutes (the introduction's among them) with two hours away between them, buys what helps most by the game's own figures (the room the statistics name as the bottleneck, passive income per
/// price), hires, expands rooms, builds stations and buys cities when it can, claims finished tasks and never watches a
/// video. Frames are as long as the game allows, so hours of play pass in minutes while the simulation stays the real one.
/// </summary>
public sealed class PaceBot : IDisposable
{
    public const double SittingSeconds = 20 * 60;

    public static readonly TimeSpan Away = TimeSpan.FromHours(2);

    /// <summary>The longest frame the game passes on; the bot plays every frame at that length.</summary>
    private static readonly TimeSpan _frame = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 3);
    private static readonly int _displayFramesPerFrame = (int)Math.Round(_frame / GameDriver.FrameTime);

    private const int FramesPerDecision = 3;

    /// <summary>The label of the button that ends each of the chief's dialogs.</summary>
    private const string ContinueText = "Got it";

    /// <summary>The stand-in advert's button that ends a video watched to its end.</summary>
    private const string CollectVideoText = "Collect reward";

    /// <summary>Play seconds after which a lesson that has not ended is taken to hang.</summary>
    private const double IntroductionLimit = 15 * 60;

    /// <summary>The share of the current earnings one step on the bottleneck is taken to add.</summary>
    private const double BottleneckShare = 0.2;

    /// <summary>How many times the time still needed for the next station a purchase may take to pay for itself.</summary>
    private const double SavingPatience = 3;

    /// <summary>
    /// A goal is in sight when what it still needs after a welcome-back is no more than this many welcome-backs: the
    /// player then puts those lumps aside rather than spend them.
    /// </summary>
    private const double SightLumps = 3;

    /// <summary>Seconds of earnings within which the goal is near enough that the player stops buying and waits for it.</summary>
    private const double SaveOutrightSeconds = 180;

    /// <summary>The shortest wait the bot pays gems to skip; shorter ones it sits out.</summary>
    private const double SkipWorthSeconds = 120;

    /// <summary>
    /// The part of what the next station or city still lacks that instant cash must pay to bring it nearer; a pack that
    /// pays less is not worth its gems, which then go to a chest.
    /// </summary>
    private const double InstantCashGoalShare = 0.1;

    /// <summary>
    /// Play seconds a speed captain stays in the room it was put into: a captain moved to the bottleneck can make
    /// another room the bottleneck, and moving it back at once would only swap the two for ever.
    /// </summary>
    private const double CaptainStaySeconds = 10 * 60;

    private static readonly CityConfig _cities = CityConfig.Shipped();

    private static readonly CityId[] _cityOrder = [CityId.IdleCity, CityId.CapitalCity, CityId.DesertCity];

    private readonly GameDriver _game;
    private readonly TextWriter? _output;
    private readonly Queue<(double Seconds, double Earned)> _earnings = new();
    private readonly Dictionary<int, FireStationBottlenecksModel> _bottlenecks = [];

    /// <summary>When each speed captain was last put into a room, in play seconds.</summary>
    private readonly Dictionary<ICaptainModel, double> _speedCaptainPlaced = [];
    private readonly ICustomLifecycle _levelLifecycle = CustomLifecycle.Create();
    private readonly PaceAnalytics _analytics;
    private readonly PacePartnerOffer _partnerOffer;
    private readonly PaceCloudSave _cloudSave;
    private readonly PaceSeason? _season;
    private readonly PaceBuyer? _buyer;
    private Scope? _level;
    private CityId _city = CityId.IdleCity;

    /// <summary>The regular city the bot plays; <see cref="_city"/> is the event city while it plays an event.</summary>
    private CityId _home = CityId.IdleCity;
    private double _spent;
    private double _lastRate;
    private double _lastPurchase;
    private double _lastReport;
    private int _sitting;
    private double _idleShownAt = -1;
    private int _eventNotedSitting;
    private double _eventTried = double.NegativeInfinity;

    /// <summary>The last decision found nothing worth buying and the next goal more than a short wait away.</summary>
    private bool _waitingForGoal;
    /// <summary>What an event run measures; none in a run of the regular cities.</summary>
    private PaceEventTimeline? _event;
    private DateTimeOffset _joinedAt;

    /// <summary>
    /// Cash put aside for the next station or city once it is in sight; while anything is put aside, only what earns
    /// while playing buys items.
    /// </summary>
    private double _reserve;

    /// <summary>Play seconds between two glances down to the street.</summary>
    private const double StreetGlanceSeconds = 30;

    private double _streetGlance = double.NegativeInfinity;

    /// <summary>The street spot the bot looks at next while it knows no cat tree, counted along the street.</summary>
    private int _streetLook;

    /// <summary>The tree of the loaded city where the bot last found a cat.</summary>
    private Game.Economy.StreetEvents.ClickableEventView? _catTree;

    /// <summary>The last fire-emergency level lost: its day, the sitting and the squad's strength then.</summary>
    private (DateTime Day, int Level, int Sitting, double Squad)? _lostFight;
    private (DateTime Day, int Sitting)? _putOff;

    /// <param name="game">The game, started on a new device before the introduction.</param>
    /// <param name="output">Where the timeline is written; none writes nothing.</param>
    /// <param name="season">
    /// With a season player, the bot also plays the event cities, plays the season as that player from its unlock on
    /// and stops once the first whole season after the unlock has ended.
    /// </param>
    /// <param name="buyer">The player also buys with real money at the first visit to the shop.</param>
    public PaceBot(GameDriver game, TextWriter? output, PaceSeasonPlayer? season = null, bool buyer = false)
    {
        _game = game;
        _buyer = buyer ? new PaceBuyer(game, Write) : null;
        _output = output;
        _analytics = new PaceAnalytics(game);
        _partnerOffer = new PacePartnerOffer(game);
        _cloudSave = new PaceCloudSave(game);
        _season = season is { } player ? new PaceSeason(game, player, Write) : null;
    }

    /// <summary>What the season player saw, when there is one.</summary>
    public PaceSeason? Season => _season;

    public PaceTimeline Timeline { get; } = new();

    /// <summary>What the run told analytics, followed from the first decision on.</summary>
    public PaceAnalytics Analytics => _analytics;

    /// <summary>What the player saw of the partner's offer.</summary>
    public PacePartnerOffer PartnerOffer => _partnerOffer;

    /// <summary>How the savegame's cloud copy kept up with the play.</summary>
    public PaceCloudSave CloudSave => _cloudSave;

    /// <summary>Seconds of play so far, time away not counted; each second is noted for the city played.</summary>
    public double PlaySeconds
    {
        get => _playSeconds;
        private set
        {
            Timeline.Played(_city.ToString(), _playSeconds, value);
            _playSeconds = value;
        }
    }

    private double _playSeconds;

    /// <summary>True once the last station of the last city is built.</summary>
    public bool Finished => Timeline.LastStationSeconds is not null;

    /// <summary>The run is over: the last station stands, or for a season player the season measured has ended.</summary>
    private bool Done => _season is { } season ? season.Finished
        : Finished && (!PlaysOnForEmergency || Timeline.FireEmergencyDaysToTopDifficulty is not null);

    /// <summary>Plays on after the last station, until the fire emergency's top difficulty is reached or time runs out.</summary>
    public bool PlaysOnForEmergency { get; init; }

    /// <summary>
    /// Plays only what the game shows: the lesson's arrows, the best buy in sight, hires and tasks; gems go only where
    /// an arrow points, so never on instant cash, a skip or a chest from the shop.
    /// </summary>
    public bool Plain { get; init; }

    /// <summary>
    /// Plays the introduction, then sittings until <paramref name="playHours"/> of play have passed or the sitting in
    /// which the last station was built ends. The game must start on a new device, before the introduction.
    /// </summary>
    public PaceTimeline Run(double playHours)
    {
        var limit = playHours * 3600;
        _game.RunUntil(() => SettledIn(CityId.IdleCity), maxFrames: 60 * 60, what: "in the first city");
        _sitting = 1;
        Write("-- sitting 1: the introduction");
        PlayIntroduction();
        Write($"   {Clock(PlaySeconds)} the introduction ends, cash {Cash.Amount.Value:0}");
        // The first wait runs from the chief's last words: until then the player buys only what she points at.
        _lastPurchase = PlaySeconds;
        while (!Done && PlaySeconds < limit)
        {
            var end = Math.Min(_sitting == 1 ? SittingSeconds : PlaySeconds + SittingSeconds, limit);
            var half = PlaySeconds + ((end - PlaySeconds) / 2);
            if (_sitting > 1)
                _lastPurchase = PlaySeconds;
            // The sitting in which the last station opens is played out, so the new station's figures are seen too.
            while (PlaySeconds < end && !(_season?.Finished ?? false))
            {
                // A season player spends the second half of a sitting in the running event.
                if (_season is not null && PlaySeconds >= half && _city != CityId.EventCity)
                    EnterTheEvent();
                else if (_season is null && _city != CityId.EventCity && !EventLessonsDone() && PlaySeconds - _eventTried >= 60)
                {
                    // Every player looks into the event town once the game offers it, and stays for its lessons.
                    _eventTried = PlaySeconds;
                    EnterTheEvent();
                }

                Decide();
            }

            Timeline.SittingEnded(_sitting, PlaySeconds - _lastPurchase);
            _season?.SittingEnded(_sitting);
            if (PlaySeconds - _lastPurchase >= 60)
                Write($"   {Clock(PlaySeconds)} sitting {_sitting} ends {PlaySeconds - _lastPurchase:0} s after the last purchase");
            if (Done || PlaySeconds >= limit)
                break;
            // The next sitting starts at home; the return takes the player back there.
            GoHome();
            _game.Minimise(_season?.Away(Away) ?? Away);
            // A return may load a city again before it can be read; a lesson may have taken the player elsewhere.
            _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, maxFrames: 60 * 60, what: "in a city");
            ReturnFromElsewhere();
            _game.RunUntil(() => SettledIn(_city), maxFrames: 60 * 60, what: $"back in {_city}");
            _cloudSave.SittingEnded();
            _earnings.Clear();
            _sitting++;
            Write($"-- sitting {_sitting}, cash {Cash.Amount.Value:0}");
        }

        Timeline.PlaySeconds = PlaySeconds;
        return Timeline;
    }

    /// <summary>
    /// Plays the event town the player has just joined, a sitting at a time with <paramref name="away"/> between
    /// sittings, until the elite milestone is reached (or, with <paramref name="stopAtGold"/>, the gold badge) or the
    /// event has no sitting left.
    /// </summary>
    public PaceEventTimeline RunEvent(TimeSpan away, bool stopAtGold)
    {
        _city = CityId.EventCity;
        _event = new PaceEventTimeline();
        _joinedAt = _game.Clock.Now;
        var meta = CurrentEvent().MetaModel;
        var end = new DateTimeOffset(meta.EndAtUtc, TimeSpan.Zero);
        var elite = _game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<IEventRewardData>().GetEliteMilestoneId(meta.RewardVariant);
        bool Done() => _event.EliteSeconds is not null || (stopAtGold && _event.GoldSeconds is not null);
        _sitting = 1;
        Write($"-- event {meta.Id} ({meta.Theme}), joined at {_joinedAt:u}, cash {Cash.Amount.Value:0}");
        while (true)
        {
            _lastPurchase = PlaySeconds;
            var sittingEnd = PlaySeconds + SittingSeconds;
            while (PlaySeconds < sittingEnd && !Done())
            {
                Decide();
                NoteMilestones(elite);
            }

            _event.AddWait(SinceJoin(), PlaySeconds - _lastPurchase);
            Write($"   {Clock(PlaySeconds)} sitting {_sitting} ends at {SinceJoin() / 3600:0.0} h of the event");
            if (Done() || _game.Clock.Now + away >= end)
                break;
            _game.Minimise(away);
            _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, maxFrames: 60 * 60, what: "in a city");
            ReturnFromElsewhere();
            _game.RunUntil(() => SettledIn(_city), maxFrames: 60 * 60, what: "back in the event town");
            _earnings.Clear();
            _sitting++;
            Write($"-- sitting {_sitting}, cash {Cash.Amount.Value:0}");
        }

        _event.EndedSeconds = SinceJoin();
        return _event;
    }

    private double SinceJoin() => (_game.Clock.Now - _joinedAt).TotalSeconds;

    private IEventCityModel CurrentEvent() =>
        Level.Resolve<IEventCityFeatureModel>().Current.Value.Match(static m => m, static () => null!)
        ?? throw new DriverException("No event is current in the event town");

    /// <summary>Notes the first milestone, the gold badge (every milestone below the elite one) and the elite milestone.</summary>
    /// <summary>Notes when the player first stands in an event town and when the season pass opens.</summary>
    private void NoteUnlocks()
    {
        // The player stands in an event town once the scene that runs is one, whether a lesson or the city list led there.
        if (Timeline.EventFirstJoinSeconds is null && _game.Host.Engine.Tree.ActiveScene is { } scene
            && _game.Host.SceneScope(scene.Index)?.TryResolve<Game.Progress.IActiveCityIdProvider>(out var active) == true
            && active.ActiveCityId == CityId.EventCity)
        {
            Timeline.EventFirstJoinSeconds = PlaySeconds;
            Write($"   {Clock(PlaySeconds)} joined the first event town");
        }

        if (!SettledIn(_city))
            return;
        if (Timeline.SeasonUnlockSeconds is null && Level.TryResolve<Game.SeasonPass.Models.ISeasonPassUnlockModel>(out var season)
            && season.IsSeasonPassUnlocked.Value)
        {
            Timeline.SeasonUnlockSeconds = PlaySeconds;
            Write($"   {Clock(PlaySeconds)} the season pass is open");
        }
    }

    private void NoteMilestones(int elite)
    {
        if (_event is null || !SettledIn(CityId.EventCity))
            return;
        var milestones = CurrentEvent().MilestoneModelPool.Milestones;
        var since = SinceJoin();
        if (_event.FirstMilestoneSeconds is null && milestones.Any(static m => m.IsCompleted.Value))
            Note("the first milestone", _event.FirstMilestoneSeconds = since);
        if (_event.GoldSeconds is null && milestones.Where(m => m.Id < elite).All(static m => m.IsCompleted.Value))
            Note("gold", _event.GoldSeconds = since);
        if (_event.EliteSeconds is null && milestones.Any(m => m.Id == elite && m.IsCompleted.Value))
            Note("elite", _event.EliteSeconds = since);
    }

    private void Note(string what, double? since) => Write($"   {Clock(PlaySeconds)} {what} at {since / 3600:0.00} h of the event");

    public void Dispose()
    {
        _levelLifecycle.Reset();
        _analytics.Dispose();
    }

    /// <summary>
    /// Plays the introduction as a new player does, by following the chief alone. Its minutes are play, counted from
    /// the city's first frame.
    /// </summary>
    private void PlayIntroduction()
    {
        var lesson = Level.Resolve<IntroductionTutorialModel>().State;
        while (!lesson.IsCompleted.Value)
        {
            if (PlaySeconds > IntroductionLimit)
                throw new DriverException($"The introduction hangs at step {lesson.StepIndex.Value}; shown: "
                    + string.Join(" | ", _game.VisibleTexts()));
            FollowLesson();
        }
    }

    /// <summary>
    /// One move of a player in a lesson that holds the game: reads the chief's dialog on, taps wherever the arrow
    /// points, or else watches a frame. Nothing else is touched, so the lesson is played as it stands.
    /// </summary>
    private void FollowLesson()
    {
        var before = _game.Clock.Now;
        var cards = _game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<Game.Chests.Panels.ChestCardFeedbackPanelView>();
        if (cards.TapArea.IsShown)
        {
            // A chest opened in a lesson shows its cards over everything; the player looks at each and taps on.
            _game.Advance(TimeSpan.FromSeconds(1));
            if (cards.TapArea.IsShown)
                _game.Click(cards.TapArea);
        }
        else if (_game.VisibleTexts().Contains(ContinueText))
            _game.Click(ContinueText);
        else if (_game.VisibleTexts().Contains("Collect"))
        {
            // A lesson that has the player buy something gives way to the purchase's "Well done!" until it is collected.
            _game.CollectFeedback();
        }
        else if (_game.ArrowView() is not null)
        {
            // The chief may start to speak over the arrow before it can be tapped; the next move reads her first.
            try
            {
                _game.TapArrow(maxFrames: 60);
            }
            catch (DriverException)
            {
            }
        }
        else
            _game.Frames();
        PlaySeconds += (_game.Clock.Now - before).TotalSeconds;
    }

    private Scope Level
    {
        get
        {
            var level = _game.Host.SceneScope(SceneOf(_city))!;
            if (!ReferenceEquals(level, _level))
            {
                _levelLifecycle.Reset();
                _bottlenecks.Clear();
                _level = level;
                // Between levels there is no scope yet; the next one is followed once it stands.
                if (level is not null)
                    FollowCashIncome(level);
            }

            return level!;
        }
    }

    private ICashPersistence Cash => Level.Resolve<ICashPersistence>();

    private bool SettledIn(CityId city) =>
        _game.Host.SceneScope((int)SceneIndex.GameRoot) is { } root
        && root.Resolve<IApplicationStateProvider>().IsLevelInitialized.Value
        && !_game.Host.Engine.Scenes.IsBusy
        && _game.Host.Engine.Tree.ActiveScene?.Index == SceneOf(city);

    /// <summary>The level scene of a city; the event city's follows the theme of the event stored.</summary>
    private int SceneOf(CityId city) => city == CityId.EventCity
        ? Enumerable.Range(0, 5).Select(n => _game.Host.SceneScope(CityConfig.LevelScene(n))).OfType<Scope>().FirstOrDefault()
            ?.Resolve<ICitySettingsProvider>().GetSettings(city).SceneIndex ?? -1
        : _cities.GetSettings(city).SceneIndex;

    private void Frame()
    {
        // One of the bot's long frames stands for the display frames a player's game runs in that time, so the figures'
        // path searches get those frames' budget together; else the bot's crews would walk off later than a player's.
        var navigation = _game.Host.Engine.Tree.Navigation;
        navigation.IterationsPerFrame = LevelInitializer.PathfindingIterationsPerFrame * _displayFramesPerFrame;
        _game.Clock.Advance(_frame);
        _game.Host.Advance(_frame);
        navigation.IterationsPerFrame = LevelInitializer.PathfindingIterationsPerFrame;
        PlaySeconds += _frame.TotalSeconds;
    }

    private void Decide()
    {
        for (var i = 0; i < FramesPerDecision; i++)
            Frame();
        _analytics.Follow();
        NoteUnlocks();
        // An event that ends while it is played sends the player home.
        if (_city == CityId.EventCity && (!SettledIn(_city) || !EventRunning() || (_season is null && _event is null && EventLessonsDone())))
            GoHome();
        if (!SettledIn(_city))
        {
            ReturnFromElsewhere();
            return;
        }

        _analytics.City = Level;
        _cloudSave.Follow(PlaySeconds, Level.Resolve<ITutorialStateModel>().IsSerialTutorialActive.Value, Cash.Amount.Value);
        // A lesson that holds the game is followed to its end before the bot buys anything of its own.
        if (Level.Resolve<ITutorialStateModel>().IsSerialTutorialActive.Value)
        {
            var lesson = PlaySeconds;
            var captainLesson = CaptainLessonPending();
            var profitBefore = FirstStationProfit();
            while (SettledIn(_city) && Level.Resolve<ITutorialStateModel>().IsSerialTutorialActive.Value)
            {
                if (PlaySeconds - lesson > IntroductionLimit)
                    throw new DriverException($"A lesson in {_city} hangs; shown: {string.Join(" | ", _game.VisibleTexts())}");
                FollowLesson();
                NoteUnlocks();
                _cloudSave.Follow(PlaySeconds, heldByLesson: true, Cash.Amount.Value);
            }

            Write($"   {Clock(PlaySeconds)} followed a lesson for {PlaySeconds - lesson:0} s, at {Upgrades()} upgrades");
            if (captainLesson && !CaptainLessonPending() && profitBefore > 0)
            {
                // Captain 1 works from the lesson's end; the station's profit is read again once its crews feel it.
                Timeline.CaptainLessonSeconds = lesson;
                Timeline.Captain1ProfitGainPercent = ((FirstStationProfit() / profitBefore) - 1) * 100;
                var first = Level.Resolve<IFireStationModels>().FireStations.First(static s => s.FireStationId == 1);
                Write($"   {Clock(PlaySeconds)} captain 1 took the first station from {profitBefore:0.##} to {FirstStationProfit():0.##} an hour"
                    + $" with its {BottleneckArea(first)?.ToString() ?? "no room"} the bottleneck");
            }

            _lastPurchase = PlaySeconds;
            return;
        }

        if (_season?.Follow(PlaySeconds) == true)
            return;
        if (_partnerOffer.Follow(_sitting, PlaySeconds, Write))
            return;
        if (_buyer?.Follow(Level, PlaySeconds) == true)
            return;
        // What a closed panel leads to (the next reward's feedback) opens a frame later: the gem skips wait for it.
        var panelsStood = AnyPanelShown();
        HandlePanels();
        ClaimTasks();
        TapStreetEvents();
        TrackCatRescue();
        var points = _season?.Points ?? 0;
        PlayFireEmergency();
        _season?.NoteEmergencyPoints(points);
        var stations = Level.Resolve<IFireStationModels>().FireStations.Where(Built).ToList();
        CollectFinished(Level.Resolve<IFireStationModels>().FireStations);
        var skipped = !panelsStood && SkipWithGems(Level.Resolve<IFireStationModels>().FireStations);
        var rate = EarningRate();
        var bottlenecks = stations.ToDictionary(s => s.FireStationId, BottleneckArea);
        // While the player waits for the goal with nothing to buy, or instant cash would bring the goal nearer, gems are
        // kept for instant cash.
        PlayCaptains(bottlenecks, wantsGems: skipped || _waitingForGoal || InstantCashPack() is not null);
        foreach (var (station, area) in bottlenecks)
            if (area is { } a)
                Bottleneck(station).Add(a.ToString());
        foreach (var station in stations.Where(Staffed))
        {
            var key = $"{_city} station {station.FireStationId}";
            var profit = PerMinute(station.CashFlowProvider.FireStationHourlyIncomeModel.Profit.Value);
            var lowest = Timeline.LowestStaffedProfitPerMinute;
            lowest[key] = Math.Min(lowest.GetValueOrDefault(key, double.MaxValue), profit);
        }

        var bought = 0;
        for (var purchases = 0; purchases < 8; purchases++, bought++)
        {
            var cash = Cash.Amount.Value;
            var goal = NextGoal();
            if (goal is { } g && cash >= g.Cost)
            {
                _reserve = 0;
                Buy(g, bottlenecks);
                if (g.What.StartsWith("city", StringComparison.Ordinal))
                    return;
                continue;
            }

            // While the lumps put aside pay for the goal, what earns while playing does not delay it.
            var timeToGoal = _reserve > 0 ? double.PositiveInfinity
                : goal is { } target && rate > 0 ? (target.Cost - cash) / rate : double.PositiveInfinity;
            var options = Options(stations, bottlenecks, rate)
                .Where(o => o.Value > 0 && o.Cost / o.Value < SavingPatience * timeToGoal)
                .ToList();
            var best = options.MaxBy(Ratio);
            if (best is null)
                break;

            if (goal is null)
                _reserve = 0;
            var near = goal is { } close && rate > 0 && (close.Cost - cash) / rate <= SaveOutrightSeconds;
            var free = near ? 0 : cash - Math.Min(_reserve, cash);
            // Short of the best, a player takes what is nearly as good and at hand rather than stand and wait.
            if (best.Cost > free)
                best = options.Where(o => o.Cost <= free && Ratio(o) >= Ratio(best) / 2).MaxBy(Ratio);
            if (best is null)
                break;
            Buy(best, bottlenecks);
        }

        _waitingForGoal = bought == 0 && NextGoal() is { } waited && (rate <= 0 || (waited.Cost - Cash.Amount.Value) / rate >= SkipWorthSeconds);
        if (BuyInstantCash())
            _waitingForGoal = false;

        if (PlaySeconds - _lastReport >= (_sitting == 1 ? 120 : 600))
            Report(stations, bottlenecks, rate);
    }

    private static double Ratio(Option option) => option.Value / Math.Max(option.Cost, 1);

    private static bool Built(IFireStationModel station) =>
        station.FireStationUnlockModel.UnlockState.Value == AreaUnlockState.Unlocked;

    private static bool Staffed(IFireStationModel station) =>
        station.AreaModelPool.AreaTypes.Contains(AreaType.Garage)
        && station.StaffHiringModelPool.GetModel(AreaType.Garage).HiredAmount.Value > 0
        && station.UpgradeableItemPool.GetUpgradeableItems(AreaType.Lobby).Any(i => i.LevelModel.Level.Value > 0);

    private HashSet<string> Bottleneck(int station)
    {
        var key = $"{_city} station {station}";
        if (!Timeline.Bottlenecks.TryGetValue(key, out var rooms))
            Timeline.Bottlenecks[key] = rooms = [];
        return rooms;
    }

    /// <summary>
    /// Earnings per second over the last two minutes of play, purchases added back; in the first seconds after a move
    /// or a time away, the last rate measured.
    /// </summary>
    private double EarningRate()
    {
        var earned = Cash.Amount.Value + _spent;
        _earnings.Enqueue((PlaySeconds, earned));
        while (_earnings.Count > 2 && PlaySeconds - _earnings.Peek().Seconds > 120)
            _earnings.Dequeue();
        var (since, before) = _earnings.Peek();
        // Just back from away, a player still knows what the stations earn and goes on saving by it.
        if (PlaySeconds - since < 10)
            return _lastRate;
        _lastRate = Math.Max(0, (earned - before) / (PlaySeconds - since));
        return _lastRate;
    }

    private double PerMinute(double perGameHour) => Level.Resolve<IGameTimeModel>().ConvertValuePerGameHourToPerRealMinute(perGameHour);

    /// <summary>The room of the station's bottleneck, followed down the statistics' tree to a room.</summary>
    private AreaType? BottleneckArea(IFireStationModel station)
    {
        if (!_bottlenecks.TryGetValue(station.FireStationId, out var model))
        {
            var areas = station.AreaModelPool.GetAreas().Where(a => a.UnlockState.Value == AreaUnlockState.Unlocked)
                .Select(a => a.AreaId.AreaType).ToHashSet();
            model = new FireStationBottlenecksModel(
                _levelLifecycle, new StatisticsThroughputProvider(station.CashFlowProvider, _levelLifecycle), areas,
                BottlenecksPanelConfig.Shipped);
            _bottlenecks[station.FireStationId] = model;
        }

        IReadOnlyList<IBottleneckEntryModel> entries = model.BottleneckEntries;
        for (var depth = 0; depth < 6; depth++)
        {
            var held = entries.FirstOrDefault(e => e.AreaEfficiencyType.Value == AreaEfficiencyType.Bottleneck)
                ?? entries.MinBy(e => e.ThroughputValue.Value);
            if (held is null)
                return null;
            if (held.ChildEntries.Count == 0)
            {
                var config = BottlenecksPanelConfig.Shipped.GetEntryConfigByKey(held.EntryKey);
                return config.IsLeaf ? config.AreaType : null;
            }

            entries = held.ChildEntries;
        }

        return null;
    }

    private sealed record Option(string What, double Cost, double Value, Action Act, bool IsExpansion = false, AreaType? Area = null);

    private IEnumerable<Option> Options(List<IFireStationModel> stations, Dictionary<int, AreaType?> bottlenecks, double rate)
    {
        var time = Level.Resolve<IGameTimeModel>();
        var data = Level.Resolve<ICityData>();
        var step = BottleneckShare * Math.Max(rate, 0.05);
        foreach (var station in stations)
        {
            var id = station.FireStationId;
            var bottleneck = bottlenecks[id];
            foreach (var area in station.AreaModelPool.GetAreas().Where(a => a.UnlockState.Value == AreaUnlockState.Unlocked))
            {
                var type = area.AreaId.AreaType;
                var items = data.GetItemData(type);
                var open = new List<IUpgradeableItem>();
                foreach (var item in station.UpgradeableItemPool.GetUpgradeableItems(type))
                {
                    var upgrade = item.UpgradeModel;
                    if (item.LevelModel.IsMaxLevel.Value || upgrade.PurchaseCurrency != CurrencyType.Cash)
                        continue;
                    if (!upgrade.AreaLevelRequirementReached.Value)
                        continue;
                    open.Add(item);
                    if (!upgrade.AllUnlockRequirementsReached.Value)
                        continue;
                    var level = item.LevelModel.Level.Value;
                    var passive = (items.GetPassiveCash(item.ItemId, level + 1) - items.GetPassiveCash(item.ItemId, level))
                        / time.GameSecondsToRealSeconds(3600);
                    var working = Works(type, item.ItemType);
                    var value = passive + (!working ? 0
                        : type == bottleneck ? step
                        : type is AreaType.Garage or AreaType.MedicalGarage ? step / 4
                        : step / 20);
                    yield return new Option($"{id} {type} item {item.ItemId} to level {level + 1}", upgrade.Cost.Value, value,
                        upgrade.Upgrade, Area: type);
                }

                if (data.StaffData.DoesRoomHaveStaff(area.AreaId))
                {
                    var hiring = station.StaffHiringModelPool.GetModel(type);
                    if (hiring.HiredAmount.Value < hiring.MaxAmount.Value)
                    {
                        var wage = hiring.CostPerGameHour / time.GameSecondsToRealSeconds(3600);
                        yield return new Option(
                            $"{id} {type} hire {hiring.AmountPerHire}", hiring.HireCost, (2 * step) - wage, hiring.Hire, Area: type);
                    }
                }

                if (!area.IsMaxLevel.Value && area.UpgradeState.Value == AreaUpgradeState.NotUpgrading)
                {
                    // A room's next level is worth what it opens: items that ask for it; otherwise only its looks.
                    var opens = station.UpgradeableItemPool.GetUpgradeableItems(type)
                        .Any(i => i.UpgradeModel.AreaLevelRequirement == area.Level.Value + 1
                            && i.UpgradeModel.PurchaseCurrency == CurrencyType.Cash);
                    var stuck = open.Count == 0 || open.All(i => i.LevelModel.IsMaxLevel.Value);
                    var value = !opens ? step / 50 : type == bottleneck ? (stuck ? 3 : 1) * step : step / 10;
                    yield return new Option($"{id} {type} expansion to level {area.Level.Value + 1}", area.UnlockCost.Value, value,
                        area.StartUnlocking, IsExpansion: true, Area: type);
                }
            }

            foreach (var complex in station.AreaComplexModelPool.AllComplexes.Where(c => c.UnlockState.Value == AreaUnlockState.Locked))
                yield return new Option($"{id} {complex.Complex}", complex.UnlockCost.Value, 3 * step, complex.StartUnlocking);
        }
    }

    /// <summary>Whether an item of this kind speeds its room up or adds places, rather than only looking good.</summary>
    private static bool Works(AreaType area, int itemType) => area switch
    {
        AreaType.Garage or AreaType.MedicalGarage => itemType == 1,
        AreaType.Kitchen => itemType is >= 1 and <= 4,
        AreaType.Waiting => false,
        AreaType.WaterStationPlatform => true,
        _ => itemType is 1 or 2,
    };

    /// <summary>What the bot saves for: the next station of the city, or once all stand, the next city.</summary>
    private Option? NextGoal()
    {
        var stations = Level.Resolve<IFireStationModels>().FireStations;
        if (stations.Any(s => s.FireStationUnlockModel.UnlockState.Value is AreaUnlockState.Unlocking or AreaUnlockState.UnlockFinished))
            return null;
        var next = stations.OrderBy(s => s.FireStationId)
            .FirstOrDefault(s => s.FireStationUnlockModel.UnlockState.Value == AreaUnlockState.Locked);
        if (next is not null)
        {
            var unlock = next.FireStationUnlockModel;
            return new Option($"station {next.FireStationId}", unlock.UnlockCost.Value, 0, unlock.StartUnlocking);
        }

        var index = Array.IndexOf(_cityOrder, _city);
        if (index + 1 >= _cityOrder.Length)
            return null;
        var city = _cityOrder[index + 1];
        var settings = _cities.GetSettings(city);
        if (settings.CostResource != _city)
            return null;
        return new Option($"city {city}", settings.Cost, 0, () => MoveTo(city));
    }

    private void Buy(Option option, Dictionary<int, AreaType?> bottlenecks)
    {
        var before = Cash.Amount.Value;
        var cityBefore = _city;
        option.Act();
        var paid = option.What.StartsWith("city", StringComparison.Ordinal) ? option.Cost : before - Cash.Amount.Value;
        if (paid <= 0 && !option.What.StartsWith("city", StringComparison.Ordinal))
        {
            Write($"   refused: {option.What}");
            return;
        }

        if (cityBefore == _city)
            _spent += paid;
        var wait = PlaySeconds - _lastPurchase;
        _lastPurchase = PlaySeconds;
        if (_event is not null)
        {
            _event.AddWait(SinceJoin(), wait);
            if (option.What == "station 2")
                _event.Station2Seconds ??= SinceJoin();
            if (option.What == "station 3")
                _event.Station3Seconds ??= SinceJoin();
        }

        Timeline.Add(new PaceEvent(PlaySeconds, _sitting, cityBefore.ToString(), option.What, paid, wait));
        if (option.IsExpansion)
            Timeline.FirstExpansionSeconds ??= PlaySeconds;
        if (cityBefore == CityId.IdleCity && option.What == "station 2")
            Timeline.Station2Seconds ??= PlaySeconds;
        if (cityBefore == CityId.DesertCity && option.What == "station 3")
            Timeline.LastStationSeconds ??= PlaySeconds;
        var where = option.Area is { } a && bottlenecks.Values.Contains(a) ? " (bottleneck)" : string.Empty;
        Write($"   {Clock(PlaySeconds)} {cityBefore} {option.What}{where} for {Short(paid)} after {wait:0} s");
    }

    /// <summary>Puts all cash in hand aside once a welcome-back brings the next goal in sight, and spends it otherwise.</summary>
    private void SetAside(double lump)
    {
        var goal = NextGoal();
        _reserve = goal is { } g && g.Cost - Cash.Amount.Value <= SightLumps * lump ? Cash.Amount.Value : 0;
    }

    /// <summary>
    /// Goes back to the city the bot plays when a lesson took the player to another one, such as the first event city:
    /// the bot plays the regular cities only.
    /// </summary>
    private void ReturnFromElsewhere()
    {
        if (!_game.InCity || _game.Host.Engine.Scenes.IsBusy || _game.Host.Engine.Tree.ActiveScene is not { } scene
            || scene.Index == SceneOf(_city)
            || _game.Host.SceneScope(scene.Index) is not { } elsewhere
            || !elsewhere.TryResolve<Game.Cities.Switching.ICitySwitchService>(out var switcher))
            return;
        Write($"   {Clock(PlaySeconds)} back from scene {scene.Index} to {_city}");
        switcher.SwitchTo(_city);
    }

    /// <summary>Buys the city through the city list as the player does and waits until its level runs.</summary>
    private void MoveTo(CityId city)
    {
        var from = Level;
        CitySelectionOptionView? option = null;
        // A panel that opens by itself as the list is asked for (a season's announcement, an event's end) stands in
        // its way; the bot deals with it and asks again.
        for (var attempt = 0; attempt < 3 && option is null; attempt++)
        {
            for (var i = 0; i < 60 * 10 && _game.Interface.ShownElements().OfType<PanelView>().Any(); i++)
            {
                HandlePanels();
                Frame();
            }

            _game.Click("Cities");
            for (var i = 0; i < 30; i++)
                Frame();
            option = from.Resolve<ICitySelectionOptionViewPool>().GetView(city);
            if (option is null)
                Write($"   {Clock(PlaySeconds)} the city list shows no {city}; shown: {string.Join(" | ", _game.VisibleTexts().Take(12))}");
        }

        if (option is null)
            throw new DriverException($"The city list shows no {city}");
        ScrollIntoView(option);
        _game.Click(option.UnlockButton);
        for (var i = 0; i < 60 * 60 && !SettledIn(city); i++)
            Frame();
        if (!SettledIn(city))
            throw new DriverException($"Never arrived in {city}");
        _city = city;
        _home = city;
        _spent = 0;
        _reserve = 0;
        _earnings.Clear();
        _lastRate = 0;
        if (city == CityId.CapitalCity)
            Timeline.CapitalSeconds ??= PlaySeconds;
        if (city == CityId.DesertCity)
            Timeline.DesertSeconds ??= PlaySeconds;
        Write($"== {Clock(PlaySeconds)} moved to {city}, cash {Cash.Amount.Value:0}");
    }

    /// <summary>Back to the regular city played; the earnings are measured there afresh.</summary>
    private void GoHome()
    {
        if (_city == _home)
            return;
        _city = _home;
        _spent = 0;
        _reserve = 0;
        _earnings.Clear();
        _lastRate = 0;
    }

    /// <summary>The event town's lessons are over: the player who plays no events has seen what it needs of them.</summary>
    private bool EventLessonsDone()
    {
        var lessons = _game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<Game.TutorialState.ITutorialPoolPersistence>();
        return lessons[Game.TutorialState.TutorialType.FirstEventCityUnlockTutorial].IsCompleted.Value
            && lessons[Game.TutorialState.TutorialType.CityEventBoostsTutorial].IsCompleted.Value;
    }

    private bool EventRunning() =>
        Level.TryResolve<IEventCityFeatureModel>(out var events) && events.State.Value == EventCityState.Running
        && Level.Resolve<IEventCityFeatureUnlockModel>().IsUnlocked.Value;

    /// <summary>
    /// Goes into the running event through the city list, as the player does: its card's button joins it the first
    /// time and switches to it afterwards. Nothing happens while no event runs or a panel is open.
    /// </summary>
    private void EnterTheEvent()
    {
        if (!SettledIn(_city) || !EventRunning() || Level.Resolve<ITutorialStateModel>().IsSerialTutorialActive.Value
            || _game.Interface.ShownElements().OfType<PanelView>().Any())
        {
            if (_eventNotedSitting != _sitting && SettledIn(_city) && Level.TryResolve<IEventCityFeatureModel>(out var events))
            {
                _eventNotedSitting = _sitting;
                var pool = _game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<IEventCityPersistencePool>();
                Write($"   {Clock(PlaySeconds)} no event to enter: state {events.State.Value}, current {pool.CurrentEventCityId.Value ?? "none"}, "
                    + $"open {Level.Resolve<IEventCityFeatureUnlockModel>().IsUnlocked.Value}, panels "
                    + string.Join(",", _game.Interface.ShownElements().OfType<PanelView>().Select(static p => p.GetType().Name)));
            }

            return;
        }

        try
        {
            _game.Click("Cities");
            for (var i = 0; i < 30; i++)
                Frame();
            var card = _game.Interface.ShownElements().OfType<CitySelectionEventGroupView>().FirstOrDefault();
            if (card is null || !card.OpenButton.Interactable)
            {
                HandlePanels();
                return;
            }

            ScrollIntoView(card);
            _game.Click(card.OpenButton);
            for (var i = 0; i < 60 * 60 && !SettledIn(CityId.EventCity); i++)
                Frame();
            if (!SettledIn(CityId.EventCity))
                throw new DriverException("Never arrived in the event city");
            _city = CityId.EventCity;
            _spent = 0;
            _reserve = 0;
            _earnings.Clear();
            _lastRate = 0;
            Write($"== {Clock(PlaySeconds)} into the event, cash {Cash.Amount.Value:0}");
        }
        catch (DriverException e)
        {
            // A lesson that began meanwhile holds the list open: it is closed so that the lesson can be followed.
            Write($"   {Clock(PlaySeconds)} the event could not be entered: {e.Message}");
            HandlePanels();
        }
    }

    /// <summary>
    /// Where the city list is longer than its window, the player scrolls the entry into view first: the list keeps
    /// where it was left, at the city last travelled to.
    /// </summary>
    private void ScrollIntoView(Element entry)
    {
        for (var parent = entry.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent is ScrollView list)
            {
                list.ScrollTo(entry, 0);
                Frame();
                return;
            }
        }
    }

    /// <summary>Completes what has been built: the player collects finished timers at once.</summary>
    private void CollectFinished(IEnumerable<IFireStationModel> stations)
    {
        foreach (var station in stations)
        {
            if (station.FireStationUnlockModel.UnlockState.Value == AreaUnlockState.UnlockFinished)
            {
                station.FireStationUnlockModel.SetUnlocked();
                _bottlenecks.Remove(station.FireStationId);
                Write($"   {Clock(PlaySeconds)} station {station.FireStationId} open");
            }

            foreach (var complex in station.AreaComplexModelPool.AllComplexes.Where(c => c.UnlockState.Value == AreaUnlockState.UnlockFinished))
            {
                complex.SetUnlocked();
                _bottlenecks.Remove(station.FireStationId);
            }

            foreach (var area in station.AreaModelPool.GetAreas().Where(a => a.UpgradeState.Value == AreaUpgradeState.UpgradeFinished))
                area.SetUnlocked();
        }
    }

    private bool AnyPanelShown() => _game.Interface.ShownElements().OfType<PanelView>().Any();

    /// <summary>
    /// Spends gems as a player who has them does: on the running timer with the most time left that they cover, if it
    /// is worth skipping, through its gem button. Only with no panel standing over the city, as the player's own press
    /// of that button needs: a reward's feedback that is open, or opens as the last one closes, is tapped away first.
    /// </summary>
    private bool SkipWithGems(IEnumerable<IFireStationModel> stations)
    {
        if (Plain || AnyPanelShown())
            return false;
        var gems = Level.Resolve<IPremiumCurrencyModel>().Amount.Value;
        var timer = stations
            .SelectMany(s => s.AreaModelPool.GetAreas().Cast<IUnlockableArea>().Concat(s.AreaComplexModelPool.AllComplexes)
                .Append(s.FireStationUnlockModel))
            .Where(u => u.SecondsLeft.Value >= SkipWorthSeconds && u.HardCurrencySkipCost.Value <= gems)
            .MaxBy(u => u.SecondsLeft.Value);
        if (timer is null)
            return false;
        var owner = CustomLifecycle.Create();
        try
        {
            var button = new ReactiveButton();
            var left = timer.SecondsLeft.Value;
            var price = timer.HardCurrencySkipCost.Value;
            Level.Resolve<InstantSkipButtonController.Factory>().Create(button, timer, owner);
            button.Click();
            // Above a few gems the skip asks first, and the bot says yes.
            _game.ConfirmGemSpend();
            Write($"   {Clock(PlaySeconds)} skipped {left:0} s for {price:0} gems");
        }
        finally
        {
            owner.Reset();
        }

        return true;
    }

    /// <summary>
    /// The biggest instant-cash pack the gems cover, if it brings the next station or city nearer: what it pays covers
    /// at least a tenth of what the goal still lacks. None without a goal or before the shop opens.
    /// </summary>
    private Game.Shop.InstantCash.IInstantCashShopItemModel? InstantCashPack()
    {
        if (Plain || NextGoal() is not { } goal || !Level.Resolve<Game.Shop.Availability.IShopUnlockModel>().IsUnlocked.Value)
            return null;
        var missing = goal.Cost - Cash.Amount.Value;
        var packs = Level.Resolve<Game.Shop.InstantCash.IInstantCashShopItemCollectionModel>();
        var best = Level.Resolve<IIgpPackageCollectionModel>().GetPackages()
            .Where(static p => p.RewardItems.Count > 0 && p.RewardItems[0].GameItemType == Game.Items.GameItemType.InstantCash && p.CanPurchase.Value)
            .Select(p => packs.GetInstantCashShopItemModel(p.IgpId))
            .MaxBy(static m => m.CashAmount.Value);
        return missing <= 0 || best is null || best.CashAmount.Value <= 0 || best.CashAmount.Value < missing * InstantCashGoalShare ? null : best;
    }

    /// <summary>
    /// Spends gems on instant cash as a player saving for the next station or city does whenever that brings the goal
    /// nearer, before a chest: the biggest pack the gems cover, putting the cash aside for the goal. A paying player
    /// spends its gems the same way: what it bought was more gems, not another way of spending them.
    /// </summary>
    private bool BuyInstantCash()
    {
        if (InstantCashPack() is not { } best || NextGoal() is not { } goal)
            return false;
        var missing = goal.Cost - Cash.Amount.Value;
        // As the card does once the player confirms: the amount of now is fixed, then the gems are taken.
        var amount = best.CashAmount.Value;
        var pending = Level.Resolve<Game.Items.Models.IPendingInstantCashGameItemModel>();
        pending.AddPendingInstantCashForRewardItem(best.Package.RewardItems[0], amount);
        if (!best.Package.Purchase())
        {
            pending.DropPendingInstantCashForRewardItem(best.Package.RewardItems[0]);
            return false;
        }

        // A lump bought is no earning: the rate the bot saves by stays what the stations make, and the lump is put
        // aside for the goal it was bought for.
        _spent -= amount;
        _reserve = Math.Min(Cash.Amount.Value, _reserve + amount);
        Timeline.InstantCashBought(PlaySeconds, _city.ToString(), amount);
        Write($"   {Clock(PlaySeconds)} bought {Short(amount)} of instant cash for {best.Package.Cost:0} gems toward {goal.What}"
            + $" ({Short(missing)} missing, {Level.Resolve<IPremiumCurrencyModel>().Amount.Value:0} gems left)");
        return true;
    }

    /// <summary>Counts every rise of the city's cash, for the share instant cash has in all the cash the player got.</summary>
    private void FollowCashIncome(Scope level)
    {
        var cash = level.Resolve<ICashPersistence>().Amount;
        var city = _city.ToString();
        var last = cash.Value;
        cash.Subscribe(v =>
        {
            if (v > last)
                Timeline.CashReceived(PlaySeconds, city, v - last);
            last = v;
        }).AddTo(_levelLifecycle);
    }

    /// <summary>
    /// Plays the captains as a collector does: buys the cheapest chest when its gems cover it and nothing else wants
    /// them (the first one whatever else does), spends choice cards on the highest captain of their rarity, and puts
    /// the best free captain that fits into each station's bottleneck room.
    /// </summary>
    private void PlayCaptains(Dictionary<int, AreaType?> bottlenecks, bool wantsGems)
    {
        if (!Level.TryResolve<ICaptainModelPool>(out var captains))
            return;
        // Chests are met in the captain lesson; the shop's own are bought after it. A collector who has just opened the
        // lesson's chest buys the first from the shop as soon as its gems cover one; after that, instant cash that
        // brings the goal nearer comes first.
        // Gems go to room in full fire-emergency chest slots before another chest from the shop.
        if (!Plain && (!wantsGems || Timeline.FirstBoughtChestSeconds is null) && !CaptainLessonPending() && !FireEmergencyChestSlotsFull())
            BuyCheapestChest();
        var choice = Level.Resolve<ICaptainChoiceCardFeatureModel>();
        foreach (var item in Level.Resolve<IGameItemCollectionModel>().OfType(GameItemType.CaptainChoiceCards).Where(static i => i.Amount.Value >= 1))
        {
            var target = captains.Captains.Where(c => (int)c.Rarity == item.SubType && c.Owned.Value && !c.IsAtMaxLevel).MaxBy(static c => c.Level.Value);
            if (target is null)
                continue;
            var amount = (int)Math.Min(Math.Floor(item.Amount.Value), target.CardsRequiredForNextLevel.Value - target.CardsAmount.Value);
            choice.ApplyChoiceCardsToCaptain(new CaptainChoiceCardsDto(target.Id, amount, item.Id));
            Write($"   {Clock(PlaySeconds)} gave {amount} choice cards to captain {target.Id}, now level {target.Level.Value}");
        }

        PlaceSpeedCaptains(captains, bottlenecks);
        PlaceIncomeCaptains(captains);
        if (PlaySeconds >= 10 * 3600 && Timeline.CaptainsOwnedAt10Hours is null)
        {
            Timeline.CaptainsOwnedAt10Hours = captains.Captains.Count(static c => c.Owned.Value);
            Timeline.CaptainProfitPercent = CaptainShareOfProfit(captains);
            // The share rests on which captain works in which room and which rooms hold their stations back: both are shown.
            var here = Level.Resolve<Game.Progress.IActiveCityIdProvider>().ActiveCityId;
            var working = captains.Captains.Where(c => c.Assignment.Value.Matches(a => a.CityId == here))
                .Select(c => (Captain: c, Room: c.Assignment.Value.Single().AreaId))
                .OrderBy(static w => w.Room.FireStationId).ThenBy(static w => w.Room.AreaType)
                .Select(w => $"{w.Captain.Id} ({w.Captain.Effect.EffectType} {w.Captain.Effect.BonusFactor.Value:0.##}) in {w.Room.FireStationId} {w.Room.AreaType}"
                    + (bottlenecks.GetValueOrDefault(w.Room.FireStationId) == w.Room.AreaType ? " (bottleneck)" : ""));
            Write($"   {Clock(PlaySeconds)} captains at 10 h in {here}, {Timeline.CaptainProfitPercent:0.0} % of the profit; bottlenecks "
                + string.Join(", ", bottlenecks.Select(static b => $"{b.Key}:{b.Value?.ToString() ?? "-"}")) + "; " + string.Join("; ", working));
        }
    }

    /// <summary>
    /// A faster room earns only while it holds its station back: each station's bottleneck room gets the fastest speed
    /// captain that fits it, taken from a room that no longer holds its own station back when none is free.
    /// </summary>
    private void PlaceSpeedCaptains(ICaptainModelPool captains, Dictionary<int, AreaType?> bottlenecks)
    {
        var held = bottlenecks.Where(static b => b.Value is not null).Select(static b => new AreaId(b.Key, b.Value!.Value)).ToHashSet();
        foreach (var where in held)
        {
            var current = captains.ObserveAssignedAtCurrentGameLevel(where).Value.FirstOrDefault();
            var best = captains.Captains
                .Where(c => c.Owned.Value && IsSpeed(c) && CaptainTabRules.Matches(c, where.AreaType) && !RunsOneOf(c, held) && !JustPlaced(c))
                .MaxBy(static c => c.Effect.BonusFactor.Value);
            if (best is null || ReferenceEquals(best, current)
                || (current is not null && (!IsSpeed(current) || current.Effect.BonusFactor.Value >= best.Effect.BonusFactor.Value)))
                continue;
            captains.Assign(where, best);
            _speedCaptainPlaced[best] = PlaySeconds;
            Write($"   {Clock(PlaySeconds)} put captain {best.Id} into station {where.FireStationId}'s {where.AreaType}");
        }
    }

    /// <summary>Income captains pay whatever holds a station back: each free one goes to the first empty room it works in.</summary>
    private void PlaceIncomeCaptains(ICaptainModelPool captains)
    {
        var stations = Level.Resolve<IFireStationModels>().FireStations.Where(Built).ToList();
        foreach (var captain in captains.Captains.Where(c => c.Owned.Value && !WorksHere(c) && IsIncome(c)))
        {
            var room = stations.SelectMany(static s => s.AreaModelPool.GetAreas().Where(a => a.UnlockState.Value == AreaUnlockState.Unlocked))
                .Select(static a => a.AreaId)
                .FirstOrDefault(a => CaptainTabRules.Matches(captain, a.AreaType) && IncomeWorksIn(captain, a.AreaType)
                    && captains.ObserveAssignedAtCurrentGameLevel(a).Value.IsNotPresent);
            if (room == default)
                continue;
            captains.Assign(room, captain);
            Write($"   {Clock(PlaySeconds)} put captain {captain.Id} into station {room.FireStationId}'s {room.AreaType}");
        }
    }

    /// <summary>Whether the captain works in a room it was put into less than <see cref="CaptainStaySeconds"/> ago.</summary>
    private bool JustPlaced(ICaptainModel captain) =>
        WorksHere(captain) && _speedCaptainPlaced.TryGetValue(captain, out var at) && PlaySeconds - at < CaptainStaySeconds;

    private static bool IsSpeed(ICaptainModel captain) =>
        captain.Effect.EffectType is CaptainEffectType.AreaProcessingSpeedBoost or CaptainEffectType.GeneralProcessingSpeedBoost;

    private static bool IsIncome(ICaptainModel captain) =>
        captain.Effect.EffectType is CaptainEffectType.AreaResolutionIncomeBoost or CaptainEffectType.GeneralResolutionIncomeBoost
            or CaptainEffectType.GeneralResolutionAndItemPassiveIncomeBoost;

    /// <summary>Call income is raised from a garage; the captain who also raises the items' income works anywhere.</summary>
    private static bool IncomeWorksIn(ICaptainModel captain, AreaType room) =>
        captain.Effect.EffectType == CaptainEffectType.GeneralResolutionAndItemPassiveIncomeBoost || room is AreaType.Garage or AreaType.MedicalGarage;

    private bool RunsOneOf(ICaptainModel captain, HashSet<AreaId> rooms) =>
        WorksHere(captain) && rooms.Contains(captain.Assignment.Value.Single().AreaId);

    private bool WorksHere(ICaptainModel captain) =>
        captain.Assignment.Value.Matches(a => a.CityId == Level.Resolve<Game.Progress.IActiveCityIdProvider>().ActiveCityId);

    private int Upgrades() => Level.Resolve<Game.FireStation.Items.IAreaUpgradesCountModel>().GetTotalItemUpgrades(CityId.IdleCity).Value;

    private bool CaptainLessonPending() =>
        _game.Host.SceneScope((int)SceneIndex.Savegame) is { } savegame
        && !savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.CaptainTutorial].IsCompleted.Value;

    /// <summary>The first city's first station's profit an hour, while the first city is played.</summary>
    private double FirstStationProfit() =>
        _city == CityId.IdleCity && Level.Resolve<IFireStationModels>().FireStations.FirstOrDefault(static s => s.FireStationId == 1) is { } station
            ? station.CashFlowProvider.FireStationHourlyIncomeModel.Profit.Value
            : 0;

    /// <summary>
    /// How much more the city earns with its captains than without: every captain of the city is sent off for a moment,
    /// the stations' profit read, and each put back where it worked.
    /// </summary>
    private double? CaptainShareOfProfit(ICaptainModelPool captains)
    {
        double Profit() => Level.Resolve<IFireStationModels>().FireStations.Sum(static s => s.CashFlowProvider.FireStationHourlyIncomeModel.Profit.Value);
        var here = Level.Resolve<Game.Progress.IActiveCityIdProvider>().ActiveCityId;
        var working = captains.Captains.Where(c => c.Assignment.Value.Matches(a => a.CityId == here))
            .Select(static c => (Captain: c, c.Assignment.Value.Single().AreaId)).ToList();
        var with = Profit();
        foreach (var (_, area) in working)
            captains.Unassign(area);
        var without = Profit();
        foreach (var (captain, area) in working)
            captains.Assign(area, captain);
        return without > 0 ? ((with / without) - 1) * 100 : null;
    }

    /// <summary>Whether every chest slot of an open fire emergency holds a chest, so the next one won would be lost.</summary>
    private bool FireEmergencyChestSlotsFull() =>
        Level.TryResolve<IFireEmergencyFeatureModel>(out var feature) && Level.Resolve<IFireEmergencyUnlockModel>().Unlocked.Value
        && feature.ChestSlots.All(static s => s.ChestId.Value.IsPresent);

    private void BuyCheapestChest()
    {
        var packages = Level.Resolve<IIgpPackageCollectionModel>();
        var drawable = Level.Resolve<Game.Chests.Draw.GameUpgradeableCollectiblesProvider>();
        var cheapest = ChestShopConfig.Shipped.Packages
            .Select(p => packages.TryGetPackage(p.IgpId, out var package) ? package : null)
            .OfType<IIgpPackageModel>()
            .MinBy(static p => p.Cost);
        if (cheapest is null || !cheapest.CanPurchase.Value || !drawable.AnyCardCanBeDrawn || !cheapest.Purchase())
            return;
        Timeline.FirstBoughtChestSeconds ??= PlaySeconds;
        Write($"   {Clock(PlaySeconds)} bought a chest for {cheapest.Cost:0} gems");
    }

    /// <summary>
    /// Taps a chest opening's cards on, takes the welcome-back cash without a video and closes whatever else opens, as
    /// with the back key.
    /// </summary>
    /// <summary>
    /// Deals with what the last sitting left open, as the player would before walking away: claims an ended event's
    /// rewards, collects a welcome back, closes the rest.
    /// </summary>
    public void ClearPanels()
    {
        // A claim may take the player out of an ended event town: she waits for the city to come up and for what it
        // greets her with, and deals with that too, before she reaches for anything else.
        for (var played = PlaySeconds; PlaySeconds - played < 30;)
        {
            if (_game.Interface.ShownElements().OfType<PanelView>().Any())
                HandlePanels();
            else if (_game.InCity && !_game.Host.Engine.Scenes.IsBusy && Calm(seconds: 3))
                return;
            Frame();
        }
    }

    /// <summary>Plays on for <paramref name="seconds"/> while no panel opens and no scene loads; false as soon as one does.</summary>
    private bool Calm(double seconds)
    {
        for (var start = PlaySeconds; PlaySeconds - start < seconds; Frame())
        {
            if (_game.Interface.ShownElements().OfType<PanelView>().Any() || _game.Host.Engine.Scenes.IsBusy || !_game.InCity)
                return false;
        }

        return true;
    }

    private void HandlePanels()
    {
        var shown = _game.Interface.ShownElements().OfType<PanelView>().ToList();
        // A chest's cards stand over everything until clicked through, the welcome-back panel among it.
        if (shown.OfType<Game.Chests.Panels.ChestCardFeedbackPanelView>().FirstOrDefault() is { } cards)
        {
            if (cards.TapArea.IsShown && cards.TapArea.Interactable)
                _game.Click(cards.TapArea);
            return;
        }

        // The panel of a finished event closes only by its claim.
        if (shown.OfType<EventCompletionPanelView>().FirstOrDefault() is { ClaimButton.IsShown: true } completion)
        {
            _game.Click(completion.ClaimButton);
            return;
        }

        if (shown.OfType<IdleCashPanelView>().FirstOrDefault() is { } idle)
        {
            if (_idleShownAt < 0)
                _idleShownAt = PlaySeconds;
            if (PlaySeconds - _idleShownAt > IdleCashPanelController.CloseDelay.TotalSeconds + 0.5 && idle.ContinueButton.IsShown
                && idle.ContinueButton.Interactable && !Reachable(idle.ContinueButton))
            {
                // Something opened over the welcome back (what a doubled sum says, a feedback): it is closed first.
                var over = shown.Where(p => p is not IdleCashPanelView).ToList();
                Write($"   {Clock(PlaySeconds)} the welcome back is covered by {string.Join(", ", over.Select(static p => p.GetType().Name))}");
                foreach (var panel in over)
                    panel.OnBackButton.OnNext(Unit.Default);
                return;
            }

            if (PlaySeconds - _idleShownAt > IdleCashPanelController.CloseDelay.TotalSeconds + 0.5 && idle.ContinueButton.IsShown
                && idle.ContinueButton.Interactable)
            {
                var before = Cash.Amount.Value;
                // Who owns no ads takes the double at a tap and the plain player watches the video the panel offers;
                // everyone else collects without a video.
                var offered = idle.VideoButton.Button.IsShown && idle.VideoButton.Button.Interactable && Reachable(idle.VideoButton.Button);
                var doubled = offered && (_buyer?.SkipsVideos == true || (Plain && idle.VideoButton.State == RewardedVideoButtonState.Ready));
                if (doubled && _buyer?.SkipsVideos != true)
                    WatchVideo(idle.VideoButton.Button);
                else
                    _game.Click(doubled ? idle.VideoButton.Button : idle.ContinueButton);
                SetAside(Cash.Amount.Value - before);
                Write($"   {Clock(PlaySeconds)} back after {Away.TotalHours:0} h: collected {Short(Cash.Amount.Value - before)}{(doubled ? " doubled" : "")}");
                _idleShownAt = -1;
            }

            return;
        }

        // An event's end waits for its rewards to be claimed before the next event can become current.
        if (shown.FirstOrDefault(static p => p is Game.EventCities.Ending.EventRewardsPanelView or Game.EventCities.Ending.EventCompletionPanelView) is { } ending)
        {
            var claim = ending is Game.EventCities.Ending.EventRewardsPanelView rewards ? rewards.ClaimButton
                : ((Game.EventCities.Ending.EventCompletionPanelView)ending).ClaimButton;
            if (claim.IsShown && claim.Interactable && Reachable(claim))
            {
                _game.Click(claim);
                Write($"   {Clock(PlaySeconds)} claimed the ended event's rewards");
            }

            return;
        }

        foreach (var panel in shown)
            panel.OnBackButton.OnNext(Unit.Default);
    }

    /// <summary>
    /// Watches the welcome back's video that <paramref name="button"/> starts to its end and collects its reward, as a
    /// player does: the stand-in advert plays its seconds out before its collect button takes the reward, and the
    /// doubled sum is acknowledged.
    /// </summary>
    private void WatchVideo(Element button)
    {
        _game.Click(button);
        _game.RunUntil(() => _game.VisibleTexts().Contains(CollectVideoText), maxFrames: 60 * 15, what: "the video's reward to collect");
        _game.Click(CollectVideoText);
        // The welcome back stays under what the doubled sum says until that is closed.
        var gained = _game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<IdleCashGainedPanelView>();
        for (var frame = 0; frame < 60 * 5 && !(gained.IsShown && gained.Button.Interactable && !gained.Button.IsHeld); frame++)
            _game.Frames();
        if (gained.IsShown && Reachable(gained.Button))
            _game.Click(gained.Button);
        _game.Frames(30);
    }

    /// <summary>
    /// Plays the day's fire emergency as a player: opens finished chests and starts a locked one while none unlocks,
    /// then fights the day's next level by clicks with the strongest captains the level allows.
    /// </summary>
    private void PlayFireEmergency()
    {
        if (!Level.TryResolve<IFireEmergencyFeatureModel>(out var feature))
            return;
        Timeline.FireEmergencyTutorialDone = Level.Resolve<Game.TutorialState.ITutorialPoolPersistence>()[Game.TutorialState.TutorialType.FireEmergencyTutorial].IsCompleted.Value;
        var unlocked = Level.Resolve<IFireEmergencyUnlockModel>().Unlocked.Value;
        if (!unlocked && Level.TryResolve<Game.Tasks.ITaskCollectionModel>(out var tasks))
        {
            foreach (var task in tasks.ActiveTaskModels)
            {
                if (task.ActionModel.Value.FirstOrDefault() is not Game.Tasks.Actions.ResolveFireEmergencyTaskActionModel)
                    continue;
                foreach (var key in task.TaskKey.Value)
                    Timeline.ResolveTasksWhileLocked.Add($"{_city} {key}");
            }
        }

        if (!unlocked || !Level.Resolve<ICaptainModelPool>().AnyCaptainsOwned.Value || feature.IsInBattleContext.Value)
            return;
        var table = Level.Resolve<Game.FireEmergency.Data.IFireEmergencyData>();
        Timeline.NoteFireEmergencyDifficulty(_game.Clock.Now.UtcDateTime.Date, feature.DifficultyLevel.Value >= table.HighestDifficultyLevel);
        if (Timeline.FireEmergencyUnlockSeconds is null)
        {
            Timeline.FireEmergencyUnlockSeconds = PlaySeconds;
            Write($"   {Clock(PlaySeconds)} the fire emergency opens");
        }

        // A player deals with what stands open first, the cards of a chest just opened among it.
        if (_game.Interface.ShownElements().OfType<PanelView>().Any())
            return;
        foreach (var slot in feature.ChestSlots.Where(static s => s.ChestId.Value.IsPresent))
        {
            if (slot.UnlockState.Value == FireEmergencyChestSlotUnlockState.UnlockFinished)
            {
                using (Level.Resolve<IChestCardFeedbackModel>().ShowNextOpening(Level.Resolve<IOpenChestFeedbackModel>()))
                    slot.OpenChest();
                return;
            }

            if (slot.UnlockState.Value == FireEmergencyChestSlotUnlockState.Locked
                && !feature.ChestSlots.Any(static s => s.UnlockState.Value == FireEmergencyChestSlotUnlockState.Unlocking))
                StartUnlocking(feature, slot);
        }

        if (feature.AllDailyEmergenciesCompleted.Value)
            return;
        // Every slot taken, the next chest won would be lost: a player who can pay makes room first, buying the running
        // chest's time with gems, and opens it at the next look. The plain player spends gems only where an arrow points.
        // The season player leaves that to the lobby, which says when the fight's chest would be lost.
        if (!Plain && _season is null && feature.ChestSlots.All(static s => s.ChestId.Value.IsPresent)
            && feature.ChestSlots.FirstOrDefault(static s => s.UnlockState.Value == FireEmergencyChestSlotUnlockState.Unlocking) is { } running
            && running.CanSkip.Value)
        {
            var cost = running.SkipUnlockCost.Value;
            running.SkipUnlock();
            Timeline.FireEmergencyChestSkips++;
            Write($"   {Clock(PlaySeconds)} the chest slots are full: the running chest's time bought for {cost:0} gems");
            return;
        }

        var root = _game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        var bubble = root.Resolve<HudView>().BubbleGroup.Children.FirstOrDefault(c => c.Name == "FireEmergencyBubble");
        if (bubble is not { IsShown: true })
            return;
        var level = feature.CurrentLevel.Value;
        var allowed = table.GetMaxCaptains(feature.DifficultyLevel.Value, level);
        var squad = Level.Resolve<ICaptainModelPool>().Captains.Where(static c => c.Owned.Value)
            .Select(static c => c.Strength.Value).OrderDescending().Take(allowed).Sum();
        var today = _game.Clock.Now.UtcDateTime.Date;
        if (level == 1)
            Timeline.NoteFireEmergencyDangers(feature.DifficultyLevel.Value, feature.GetDangerAtLevel(1).Value, feature.GetDangerAtLevel(table.HighestLevel).Value);
        // A lost level is fought again in a later sitting, or once the squad has grown, not straight away.
        if (_lostFight is { } lost && lost.Day == today && lost.Level == level && lost.Sitting == _sitting && squad <= lost.Squad)
            return;
        // A level put off because its chest would have been lost waits for the next sitting.
        if (_putOff is { } off && off.Day == today && off.Sitting == _sitting)
            return;
        // With nothing open the bubble must take the tap; if it does not, the game covers it.
        if (!Reachable(bubble))
        {
            var cover = _game.Interface.HitTest(bubble.CanvasBounds.Center);
            Timeline.FireEmergencyBubbleCovered++;
            Write($"   {Clock(PlaySeconds)} the fire-emergency bubble is covered by {cover?.Name ?? "nothing"} with no panel open");
            return;
        }

        try
        {
            _game.Click(bubble);
            _game.Advance(TimeSpan.FromSeconds(1));
            var panel = root.Resolve<FireEmergencyPanelView>();
            // Just after midnight the list may not yet show the new day's levels; the next look tries again.
            var item = panel.ListView.Content.Children.SingleOrDefault(c => c.Name == "FireEmergencyLevel" + level)
                ?? throw new DriverException($"the list shows no level {level} yet");
            panel.ListView.ScrollTo(item, 0);
            _game.Frames(2);
            _game.Click(item);
            _game.Advance(TimeSpan.FromSeconds(1));
            _game.Click(root.Resolve<FireEmergencyInfoPanelView>().StartButton);
            _game.Advance(TimeSpan.FromSeconds(2));
            var screen = root.Resolve<BattleScreenView>();
            foreach (var card in screen.CaptainList.Content.Children.OfType<CaptainBattleCardView>().Where(c => !c.SelectedForBattle.Visible).Take(allowed))
            {
                screen.CaptainList.ScrollTo(card, 0);
                _game.Frames(2);
                _game.Click(card.Card);
            }

            if (_season is not null && !MakeRoomForTheChest(feature, screen, level))
            {
                _game.Click(screen.BackButton);
                _game.Advance(TimeSpan.FromSeconds(2));
                _putOff = (today, _sitting);
                Timeline.FireEmergencyLevelsPutOff++;
                return;
            }

            var chestLost = screen.ChestNotice.IsShown;
            if (FireEmergencyChestSlotsFull())
                Timeline.FireEmergencyFightsWithFullSlots++;
            _game.Click(screen.StartBattleButton);
            var result = root.Resolve<FireEmergencyBattleResultPanelView>();
            var fought = PlaySeconds;
            while (!result.IsShown || !result.ContinueButton.Interactable)
            {
                if (PlaySeconds - fought > 15 * 60)
                    throw new DriverException($"A fire-emergency battle of level {level} hangs");
                Frame();
            }

            Frame();
            var won = feature.CurrentLevel.Value > level;
            foreach (var chest in feature.LastBattleRewardChest)
            {
                Timeline.FireEmergencyChestsWon++;
                if (chest.HandlingOption == Game.FireEmergency.Rewards.RewardedChestHandlingOption.WillBeDiscarded)
                    Timeline.FireEmergencyChestsDiscarded++;
            }

            _game.Click(won ? result.ContinueButton : result.BackButton);
            _game.Advance(TimeSpan.FromSeconds(2));
            Timeline.NoteFireEmergency(_game.Clock.Now.UtcDateTime.Date, won);
            _lostFight = won ? null : (today, level, _sitting, squad);
            Write($"   {Clock(PlaySeconds)} fire emergency level {level} of difficulty {feature.DifficultyLevel.Value}: "
                + $"{(won ? "won" : "lost")}, squad {squad:0} against a fire of {feature.GetEmergencyStrengthAtLevel(feature.DifficultyLevel.Value, level):0}"
                + (won && chestLost ? $", its chest lost to full slots ({SlotsText(feature)})" : string.Empty));
            foreach (var open in _game.Interface.ShownElements().OfType<PanelView>().ToList())
                open.OnBackButton.OnNext(Unit.Default);
        }
        catch (DriverException e)
        {
            var open = string.Join(", ", _game.Interface.ShownElements().OfType<PanelView>().Select(static p => p.GetType().Name));
            Write($"   {Clock(PlaySeconds)} fire emergency level {level} could not be played: {e.Message} (open: {open})");
            if (feature.IsInBattleContext.Value)
                feature.LeaveBattleContext();
        }
    }

    /// <summary>
    /// Does what the lobby's chest notice offers while it shows: opens a finished chest, starts the costliest locked one,
    /// or opens the unlocking one when the gems cover it. With none of these left it answers whether to fight anyway:
    /// the chest is lost, so a player who will look in again after the slot frees and before the day's fires reset puts
    /// the level off; one who will not fights for the day's medal.
    /// </summary>
    private bool MakeRoomForTheChest(IFireEmergencyFeatureModel feature, BattleScreenView screen, int level)
    {
        for (var tries = 0; tries < 6 && screen.ChestNotice.IsShown; tries++)
        {
            // What the button says it does.
            var way = screen.ChestNoticeButton.Label!.Text switch
            {
                "Open" => BattleChestWayOn.Open,
                "Start unlocking" => BattleChestWayOn.Start,
                _ => BattleChestWayOn.OpenForGems,
            };
            var gems = Level.Resolve<IPremiumCurrencyModel>().Amount.Value;
            var price = feature.ChestSlots.FirstOrDefault(static s => s.UnlockState.Value == FireEmergencyChestSlotUnlockState.Unlocking)?.SkipUnlockCost.Value ?? 0;
            if (way == BattleChestWayOn.OpenForGems && (Plain || gems < price))
                break;
            // The button takes no press for a moment after it comes to do something else.
            _game.Advance(TimeSpan.FromSeconds(1));
            _game.Click(screen.ChestNoticeButton);
            if (way == BattleChestWayOn.OpenForGems && !_game.ConfirmGemSpend())
                break;
            if (way is BattleChestWayOn.Open or BattleChestWayOn.OpenForGems)
                ClearPanels();
            if (way == BattleChestWayOn.OpenForGems)
                Timeline.FireEmergencyChestSkips++;
            Write($"   {Clock(PlaySeconds)} the lobby says the chest slots are full: {way switch
            {
                BattleChestWayOn.Open => "opened the finished chest",
                BattleChestWayOn.Start => "started the costliest chest",
                _ => $"opened the unlocking chest for {price:0} gems",
            }}");
        }

        if (!screen.ChestNotice.IsShown)
            return true;
        var frees = feature.ChestSlots.FirstOrDefault(static s => s.UnlockState.Value == FireEmergencyChestSlotUnlockState.Unlocking)?.RemainingSeconds.Value ?? double.PositiveInfinity;
        var nextLook = (_season?.Away(Away) ?? Away).TotalSeconds + SittingSeconds;
        if (frees <= nextLook && nextLook < feature.SecondsLeftUntilReset.Value)
        {
            Write($"   {Clock(PlaySeconds)} level {level} put off: its chest would be lost, and a slot frees before the next look");
            return false;
        }

        return true;
    }

    /// <summary>The season player starts the costliest locked chest, as the lobby does; the others the first in slot order.</summary>
    private void StartUnlocking(IFireEmergencyFeatureModel feature, Game.FireEmergency.Chests.IFireEmergencyChestSlotModel first)
    {
        var costs = Level.Resolve<Game.Chests.Data.ICaptainChestData>();
        var slot = _season is null ? first : feature.ChestSlots
            .Where(static s => s.ChestId.Value.IsPresent && s.UnlockState.Value == FireEmergencyChestSlotUnlockState.Locked)
            .OrderByDescending(s => costs.GetGemCost(s.ChestId.Value.Single()))
            .First();
        slot.StartUnlocking();
    }

    private static string SlotsText(IFireEmergencyFeatureModel feature) =>
        string.Join(" ", feature.ChestSlots.Select(static s => s.ChestId.Value.Match(id => $"{id}:{s.UnlockState.Value}", static () => "empty")));

    /// <summary>
    /// Taps every street event whose bubble shows on screen while no panel is open, as a player taps what the street
    /// offers on the way. While the day's rescue still wants cats and nothing shows, the bot looks down the street every
    /// half minute of play as a player does, who cannot see what waits out of view: she drags the city back to the tree
    /// where she last found a cat, and until she has found one, on to the street's next tree or hydrant in turn.
    /// </summary>
    private void TapStreetEvents()
    {
        if (!Level.TryResolve<Game.Economy.StreetEvents.StreetEventsScene>(out var street))
            return;
        if (_game.Interface.ShownElements().OfType<PanelView>().Any())
            return;
        if (CatsWanted() && !street.Views.Any(static v => v.BubbleButton.IsShown) && PlaySeconds - _streetGlance >= StreetGlanceSeconds)
        {
            _streetGlance = PlaySeconds;
            var along = street.Views.OrderBy(static v => v.Position.X).ToList();
            var look = _catTree is { } tree && along.Contains(tree) ? tree : along[_streetLook++ % along.Count];
            _game.DragIntoView(look.Position);
            return;
        }

        foreach (var view in street.Views.Where(static v => v.BubbleButton.IsShown && v.BubbleButton.Interactable).ToList())
        {
            if (TryTap(view))
                continue;
            // Behind the HUD or a card: the player drags the bubble itself out from under it and taps it in the open.
            _game.DragIntoView(view.Position + view.Anchor.Offset);
            if (view.BubbleButton.IsShown && view.BubbleButton.Interactable)
                TryTap(view);
        }
    }

    private bool TryTap(Game.Economy.StreetEvents.ClickableEventView view)
    {
        try
        {
            _game.Click(view.BubbleButton);
        }
        catch (DriverException)
        {
            return false;
        }

        Timeline.StreetEventsTapped++;
        if (view.Type == Game.Economy.StreetEvents.ClickableEventType.CatInTree)
            _catTree = view;
        return true;
    }

    /// <summary>Whether the day's cat rescue runs in this city and still asks for cats.</summary>
    private bool CatsWanted() =>
        Level.TryResolve<ICatRescueModel>(out var rescue) && rescue.ShowBubble.Value
        && rescue.CatCollectedAmount.Value < Level.Resolve<ICatRescueConfig>().RequiredCatCollectionCount;

    /// <summary>Notes, in every city the bot plays, when it joins the cat rescue and each day's pot it fills.</summary>
    private void TrackCatRescue()
    {
        if (!Level.TryResolve<ICatRescueModel>(out var rescue))
            return;
        if (!Timeline.CatUnlockByCity.ContainsKey(_city) && Level.Resolve<ICatRescueActivationModel>().CanJoinEvent.Value)
        {
            Timeline.CatUnlockByCity[_city] = PlaySeconds;
            Write($"   {Clock(PlaySeconds)} the cat rescue opens in {_city}");
        }

        if (Timeline.CatUnlockByCity.ContainsKey(_city)
            && rescue.CatCollectedAmount.Value >= Level.Resolve<ICatRescueConfig>().RequiredCatCollectionCount
            && Timeline.NoteCatPot(_city, Level.Resolve<ILocalTimeModel>().TimeNow.Date, PlaySeconds))
            Write($"   {Clock(PlaySeconds)} a cat pot is full in {_city}, {Short(rescue.RewardAmount)}");
    }

    /// <summary>
    /// Claims every finished task the HUD's task area offers, as a player does: a tap on a slot that reads "Claim"
    /// opens the task's details, whose Claim button collects the reward.
    /// </summary>
    private void ClaimTasks()
    {
        for (var claims = 0; claims < 3; claims++)
        {
            var slot = _game.Interface.ShownElements().OfType<TaskSlotView>()
                .FirstOrDefault(s => s.ClaimLabel.IsShown && s.Button.IsShown && s.Button.Interactable);
            // A panel still closing covers the row; the next decision tries again.
            if (slot is null || !Reachable(slot.Button))
                return;
            _game.Click(slot.Button);
            _game.Frames(30);
            var details = _game.Interface.ShownElements().OfType<TaskDetailsPanelView>().FirstOrDefault();
            if (details is null)
                return;
            // A lesson's dialog may have opened over the panel meanwhile: the bot reads it first, as a player would.
            if (!details.ClaimButton.IsShown || !Reachable(details.ClaimButton))
            {
                details.OnBackButton.OnNext(Unit.Default);
                _game.Frames(30);
                return;
            }

            var cash = Cash.Amount.Value;
            var claimed = new List<TaskKey>();
            using (Level.Resolve<ITaskCollectionModel>().ActiveTaskModels.Select(t => t.OnTaskRewardCollected).Merge()
                .Subscribe(claimed.Add))
            {
                _game.Click(details.ClaimButton);
            }

            _game.Frames(30);
            var reward = Cash.Amount.Value - cash;
            foreach (var key in claimed)
            {
                // The reward against a minute of its own station's profit, the measure the rewards are sized by.
                var station = Level.Resolve<IFireStationModels>().GetFireStation(key.OrderedFireStationId);
                var profit = PerMinute(station.CashFlowProvider.FireStationHourlyIncomeModel.Profit.Value);
                Write($"   {Clock(PlaySeconds)} claimed task {key.OrderedFireStationId}/{key.TaskId}: {Short(reward)} cash, "
                    + $"station profit {Short(profit)}/min");
            }
        }
    }

    private bool Reachable(Element element)
    {
        for (var hit = _game.Interface.HitTest(element.CanvasBounds.Center); hit is not null; hit = hit.Parent)
            if (ReferenceEquals(hit, element))
                return true;
        return false;
    }

    private static IEnumerable<Element> Descendants(Element element)
    {
        foreach (var child in element.Children)
        {
            yield return child;
            foreach (var below in Descendants(child))
                yield return below;
        }
    }

    private void Report(List<IFireStationModel> stations, Dictionary<int, AreaType?> bottlenecks, double rate)
    {
        _lastReport = PlaySeconds;
        var profit = PerMinute(Level.Resolve<IHourlyIncomeModel>().Profit.Value);
        var rooms = string.Join(", ", stations.Select(s => $"{s.FireStationId}:{bottlenecks[s.FireStationId]?.ToString() ?? "-"}"));
        Write($"{Clock(PlaySeconds)} {_city} cash {Short(Cash.Amount.Value)} profit {Short(profit)}/min "
            + $"earned {Short(rate * 60)}/min bottleneck {rooms} upgrades {Upgrades()}"
            + (Level.TryResolve<ICatRescueModel>(out var cats) ? $" cats {cats.CatCollectedAmount.Value}" : ""));
    }

    private void Write(string line) => _output?.WriteLine(line);

    internal static string Clock(double seconds) =>
        $"{(int)(seconds / 3600)}:{(int)(seconds / 60) % 60:00}:{(int)seconds % 60:00}";

    private static string Short(double value) => Math.Abs(value) switch
    {
        >= 1e9 => (value / 1e9).ToString("0.##", CultureInfo.InvariantCulture) + "B",
        >= 1e6 => (value / 1e6).ToString("0.##", CultureInfo.InvariantCulture) + "M",
        >= 1e4 => (value / 1e3).ToString("0.#", CultureInfo.InvariantCulture) + "K",
        _ => value.ToString("0", CultureInfo.InvariantCulture),
    };
}
