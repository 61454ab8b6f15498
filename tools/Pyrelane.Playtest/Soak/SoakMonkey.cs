using System.Numerics;
using System.Reactive.Disposables;
using System.Runtime;
using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Selection;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.EventCities.Config;
using Pyrelane.Game.EventCities.Selection;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.FireStation.WaterStation;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Incidents;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.StandIns.Store;

namespace Pyrelane.Playtest.Soak;

/// <summary>One fault the monkey met: the step it happened in, so a run of the same seed can be stopped just before it.</summary>
public sealed record SoakFault(int Step, double PlaySeconds, string What);

/// <summary>What a soak run measured.</summary>
public sealed record SoakReport(
    int Seed, double Hours, int Steps, IReadOnlyList<SoakFault> Errors, IReadOnlyList<SoakFault> Stuck, double HeapGrowthPercent,
    int CaptainTabs, int CaptainPresses)
{
    /// <summary>Taps on the fire-emergency bubble.</summary>
    public int EmergencyBubbleTaps { get; init; }

    /// <summary>Fire-emergency fights the monkey got into: the battle's display showing after its start was tapped.</summary>
    public int EmergencyFights { get; init; }

    /// <summary>Texts a player must never see, each once per language and place.</summary>
    public IReadOnlyList<SoakFault> BadTexts { get; init; } = [];
}

/// <summary>
/// A monkey over the real game, headless: bursts of random taps, drags, double taps, back presses, resizes, trips to
/// the background, restarts, city switches, wall-clock jumps both ways and network faults, with long frames between
/// bursts so an hour of play passes in seconds. Everything it does comes from its seed, so a fault replays; a
/// <paramref name="trace"/> hears each move.
/// </summary>
public sealed partial class SoakMonkey(GameDriver game, int seed, TextWriter? trace = null)
{
    /// <summary>The longest frame the game passes on; the monkey lets time pass in frames of that length.</summary>
    private static readonly TimeSpan _longFrame = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 3);

    /// <summary>Play seconds in which nothing on the screen takes a tap, with nothing shown to explain it, before it counts as stuck.</summary>
    public const double BlockedSeconds = 60;

    /// <summary>Play seconds without a completed call while a staffed station stands, before it counts as stuck.</summary>
    public const double SilentSeconds = 600;

    private static readonly CityConfig _cities = CityConfig.Shipped();
    private static readonly EventCityConfig _events = EventCityConfig.Shipped();

    private readonly Random _random = new(seed);
    private readonly List<SoakFault> _errors = [];
    private readonly List<SoakFault> _stuck = [];
    private readonly Dictionary<IIncidentModel, IDisposable> _watched = [];
    // Each start of the game has its own store: what the player cancelled in one is kept when the game starts again.
    private readonly HashSet<string> _cancelled = [];
    private int _step;
    private int _errorLinesSeen;
    private int _linesTraced;
    private double _blockedSince = -1;
    private double _lastCompletion;
    private Scope? _watchedLevel;
    private bool _networkCut;
    private bool _clockSetBack;
    private bool _begun;
    private bool _emergencyOpened;
    private int _emergencyBubbleTaps;
    private int _emergencyFights;

    /// <summary>Seconds of play so far; time in the background is not counted.</summary>
    public double PlaySeconds { get; private set; }

    /// <summary>
    /// Plays for <paramref name="hours"/> of play; <paramref name="stopBeforeStep"/> ends the run just before that step,
    /// to look at the game as it stood there.
    /// </summary>
    public SoakReport Run(double hours, int? stopBeforeStep = null)
    {
        var limit = hours * 3600;
        Begin();
        var warmUp = Math.Min(600, limit / 6);
        var stretch = Math.Min(1200, limit / 6);
        var heap = double.NaN;
        while (PlaySeconds < limit && (stopBeforeStep is not { } stop || _step + 1 < stop))
        {
            _step++;
            try
            {
                if (double.IsNaN(heap) && PlaySeconds >= warmUp)
                {
                    heap = LeaveAlone(stretch);
                    continue;
                }

                Burst();
                Check();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Fault(_errors, $"{e.GetType().Name}: {e.Message}");
                Recover();
            }
        }

        return new(seed, hours, _step, _errors, _stuck, double.IsNaN(heap) ? 0 : heap, CaptainTabsReached, CaptainButtonsPressed)
        {
            EmergencyBubbleTaps = _emergencyBubbleTaps,
            EmergencyFights = _emergencyFights,
            BadTexts = BadTexts,
        };
    }

    /// <summary>The panels the monkey saw open and the buttons its taps landed on.</summary>
    public SoakCoverage Coverage { get; } = new();

    /// <summary>The faults met so far: exceptions and unexpected error lines.</summary>
    public IReadOnlyList<SoakFault> Errors => _errors;

    /// <summary>The times the game stood stuck so far: input blocked, or calls not completing.</summary>
    public IReadOnlyList<SoakFault> Stuck => _stuck;

    /// <summary>Once: into a city, with the introduction played out and the first station staffed.</summary>
    private void Begin()
    {
        if (_begun)
            return;
        _begun = true;
        SettleInCity();
        IntroductionOutcome.Apply(game.Host.SceneScope((int)SceneIndex.Savegame)!, Level!);
        EventCityOpening.Apply(game.Host.SceneScope((int)SceneIndex.Savegame)!, Level!);
    }

    private Scope? Level => City is not null ? game.Host.SceneScope(game.Host.Engine.Tree.ActiveScene!.Index) : null;

    /// <summary>The loaded city: a regular one by its level scene, or the event city by any event theme's.</summary>
    private CityId? City => game.Host.Engine.Tree.ActiveScene?.Index is not { } index ? null
        : _cities.CitySettings.FirstOrDefault(c => c.SceneIndex == index && c.CityId != CityId.ComingSoon)?.CityId
            ?? (_events.CitySettings.Any(e => e.SceneIndex == index) ? CityId.EventCity : null);

    private bool Settled => game.Host.SceneScope((int)SceneIndex.GameRoot) is { } root
        && root.Resolve<IApplicationStateProvider>().IsLevelInitialized.Value
        && !game.Host.Engine.Scenes.IsBusy
        && Level is not null;

    /// <summary>A few of the player's moves, then up to half a minute of play passing in long frames.</summary>
    private void Burst()
    {
        for (var moves = _random.Next(1, 6); moves > 0; moves--)
        {
            Move();
            if (game.Host.IsQuitRequested)
                RestartAndSettle();
        }

        var frames = _random.Next(3, 90);
        for (var i = 0; i < frames; i++)
            LongFrame();
        game.Frames();
        Coverage.Look(game.Interface.ShownElements());
    }

    private void Move()
    {
        // A panel that opened since the last look may close with this move whatever it is: a restart, a trip away.
        Coverage.Look(game.Interface.ShownElements());
        var roll = _random.Next(1000);
        TraceLog();
        trace?.WriteLine($"step {_step} at {PlaySeconds:0.0} s: {Name(roll)}");
        switch (roll)
        {
            case < 320:
                TapButton();
                break;
            case < 330:
                UseChoiceCards();
                break;
            case < 340:
                WatchAVideo();
                break;
            case < 350:
                BuyInTheShop();
                break;
            case < 360:
                PlayTheSeason();
                break;
            case < 370:
                ShopInTheEventTown();
                break;
            case < 372:
                TakeADamagedCloudSavegame();
                break;
            case < 392:
                // Often, as the question comes once per player: the settings' store page would take it first.
                BeAskedToRate();
                break;
            case < 397:
                RescueTheCats();
                break;
            case < 400:
                TakeInstantCash();
                break;
            case < 404:
                SpeakTheOtherLanguage();
                break;
            case < 510:
                Tap(RandomPoint());
                Short(_random.Next(1, 20));
                break;
            case < 517:
                SendTheSavegame();
                break;
            case < 520:
                ComeBackAfterAnUpdate();
                break;
            case < 530:
                SeeTheEventOut();
                break;
            case < 550:
                WorkCaptains();
                break;
            case < 650:
                Drag();
                break;
            case < 720:
                var point = RandomPoint();
                Tap(point);
                Tap(point);
                break;
            case < 800:
                Back();
                Short(10);
                break;
            case < 830:
                game.Host.Resize(_random.Next(480, 2561), _random.Next(360, 1601));
                Short(2);
                break;
            case < 850:
                game.Minimise(TimeSpan.FromMinutes(_random.Next(1, 6 * 60)));
                Short(5);
                Restarted();
                break;
            case < 865:
                RestartAndSettle();
                break;
            case < 895:
                SwitchCity();
                break;
            case < 930:
                // The player or a time server sets the device's clock: a day back or a day ahead at most.
                var jump = TimeSpan.FromMinutes(_random.Next(-24 * 60, 24 * 60 + 1));
                game.Clock.SetNow(game.Clock.Now + jump);
                _clockSetBack |= jump < TimeSpan.Zero;
                Short(5);
                break;
            case < 945:
                WinChests();
                break;
            case < 965:
                EnterFireEmergency();
                break;
            default:
                game.Connectivity.IsOn = !game.Connectivity.IsOn;
                trace?.WriteLine(game.Connectivity.IsOn ? "  on" : "  off");
                _networkCut = true;
                Short(5);
                break;
        }
    }

    // The game's log lines since the last move, so a replay shows what the game said between the moves.
    private void TraceLog()
    {
        if (trace is null)
            return;
        var lines = game.Console.Lines.ToList();
        foreach (var line in lines.Skip(_linesTraced))
            trace.WriteLine("  log " + line);
        _linesTraced = lines.Count;
    }

    private static string Name(int roll) => roll switch
    {
        < 320 => "tap a button",
        < 330 => "use choice cards",
        < 340 => "watch a video",
        < 350 => "buy in the shop",
        < 360 => "play the season",
        < 370 => "shop in the event town",
        < 372 => "take a damaged cloud savegame",
        < 392 => "be asked to rate the game",
        < 397 => "rescue the cats",
        < 400 => "take instant cash",
        < 404 => "speak the other language",
        < 510 => "tap anywhere",
        < 517 => "send the savegame to support",
        < 520 => "come back after an update",
        < 530 => "see the event out",
        < 550 => "work a captain tab",
        < 650 => "drag",
        < 720 => "double tap",
        < 800 => "back",
        < 830 => "resize",
        < 850 => "minimise",
        < 865 => "restart",
        < 895 => "switch city",
        < 930 => "set the clock",
        < 945 => "win chests and choice cards",
        < 965 => "enter a fire emergency",
        _ => "toggle the network",
    };

    /// <summary>
    /// Grants one or two chests, sometimes with choice cards, as a batch of rewards does, held back and then shown, so the openings and their cards
    /// come under the monkey's taps.
    /// </summary>
    private void WinChests()
    {
        if (!Settled || Level is not { } level || !level.TryResolve<Game.Chests.Opening.IOpenChestFeedbackModel>(out var feedback))
            return;
        var rewards = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<IFactory<int, double, Game.Items.RewardItem>>();
        // Now and then choice cards of a shown rarity come along, for the collection's choice-card panels.
        Game.Items.IRewardItem<Game.Items.GameItemType>[] batch = _random.Next(2) == 0
            ? [rewards.Create(601 + _random.Next(3), 1 + _random.Next(2))]
            : [rewards.Create(601 + _random.Next(3), 1), rewards.Create(901 + _random.Next(3), 1 + _random.Next(30))];
        feedback.DeferFeedback = true;
        level.Resolve<Game.Items.Processors.IGameItemProcessorFacade<Game.Items.GameItemType>>().Process(batch);
        feedback.DeferFeedback = false;
        level.Resolve<Game.Items.Feedback.IGameItemVisualFeedbackProcessorFacade>().Process(batch);
        Short(5);
    }

    /// <summary>
    /// Opens the shop, taps one of its real-money prices and answers the sandbox store's dialog, Buy or Cancel, so
    /// purchases, their rewards and their feedback come under the monkey's taps.
    /// </summary>
    public void BuyInTheShop()
    {
        // What stands open over the shop button is closed first, as a player would before going shopping.
        for (var backs = 0; backs < 4 && Settled && Shown("ShopButton") is { } covered && !TakesTapAt(covered); backs++)
        {
            Back();
            Short(20);
        }

        if (!Settled || Shown("ShopButton") is not { } shop || !TakesTapAt(shop))
            return;
        Tap(shop.CanvasBounds.Center);
        Short(40);
        // The shop is a long list: the prices in reach are those a tap lands on. It is rolled on a few times, and
        // further while none is in reach.
        var rolls = _random.Next(4);
        var prices = Reachable();
        for (var tries = 0; (tries < rolls || prices.Count == 0) && tries < rolls + 4; tries++)
        {
            RollUp();
            prices = Reachable();
        }

        if (prices.Count == 0)
            return;
        var price = prices[_random.Next(prices.Count)];
        trace?.WriteLine($"  {price.Name}");
        Tap(price.CanvasBounds.Center);
        Short(20);
        AnswerTheStore();

        List<Pyrelane.Engine.Interface.Element> Reachable() => [.. game.Interface.ShownElements()
            .Where(e => e is Pyrelane.Engine.Interface.Elements.ReactiveButton { Interactable: true }
                && e.Name?.StartsWith("IapPurchase", StringComparison.Ordinal) == true && TakesTapAt(e))];
    }

    /// <summary>A finger drags a list up by two fifths of the screen, held still before it lets go.</summary>
    private void RollUp()
    {
        var canvas = game.Interface.CanvasSize;
        var from = new Vector2(canvas.X / 2, canvas.Y * 0.75f);
        var to = from - new Vector2(0, canvas.Y * 0.4f);
        var input = game.Host.Input;
        input.PointerDown(0, game.Interface.ToPixels(from));
        game.Frames();
        for (var i = 1; i <= 6; i++)
        {
            input.PointerMove(0, game.Interface.ToPixels(Vector2.Lerp(from, to, i / 6f)));
            game.Frames();
        }

        Short(10);
        input.PointerUp(0, game.Interface.ToPixels(to));
        Short(20);
    }

    /// <summary>Whether a tap at the element's middle reaches it, nothing else standing over it.</summary>
    private bool TakesTapAt(Pyrelane.Engine.Interface.Element element)
    {
        for (var e = game.Interface.HitTest(element.CanvasBounds.Center); e is not null; e = e.Parent)
        {
            if (ReferenceEquals(e, element))
                return true;
        }

        return false;
    }

    /// <summary>
    /// In the event town, every other time the event is played through to its last milestone, else to its end; from a
    /// city of the player's own, the town is entered first, from its group in the city list.
    /// </summary>
    private void SeeTheEventOut()
    {
        if (City != CityId.EventCity && !EnterTheEventTown())
            return;
        if (_random.Next(2) == 0)
            FinishTheEvent();
        else
            PlayTheEventsEnd();
    }

    /// <summary>
    /// In a joined event town: its lobby and garage items raised to level 2, as a player who played there a while has
    /// them, so its first milestones are reached; the clock set to the event's last hour, played online, in which the
    /// boost to the event's end is offered and answered, then to a few seconds past the end, so the end, its rewards panel and the
    /// way back to the player's city come under the monkey's taps.
    /// </summary>
    public void PlayTheEventsEnd()
    {
        if (!Settled || City != CityId.EventCity || Level is not { } level
            || SavegameScope.Resolve<IEventCityPersistencePool>().Current is not { } current)
            return;
        var station = level.Resolve<IFireStationPersistencePool>().GetFireStationPersistence(CityId.EventCity, 1);
        foreach (var item in station.Areas[AreaType.Lobby].Items.Concat(station.Areas[AreaType.Garage].Items))
            item.Level.Value = Math.Max(item.Level.Value, 2);
        Short(10);
        var end = new DateTimeOffset(current.MetaPersistence.EndAtUtc, TimeSpan.Zero).AddSeconds(5);
        // A player at the event's last hour has long played the town's boosts lesson, from which the offer to boost
        // the rest of the event comes.
        SavegameScope.Resolve<Game.TutorialState.ITutorialPoolPersistence>()[Game.TutorialState.TutorialType.CityEventBoostsTutorial].IsCompleted.Value = true;
        if (end > game.Clock.Now)
        {
            // The offer needs the store, so the last hour is played online.
            game.Connectivity.IsOn = true;
            if (end.AddHours(-1) > game.Clock.Now)
                game.Clock.SetNow(end.AddHours(-1));
            Short(10);
            AnswerTheBoostOffer();
        }

        if (end > game.Clock.Now)
            game.Clock.SetNow(end);
        trace?.WriteLine($"  to the end of {current.MetaPersistence.Id}");
        Short(30);
    }

    /// <summary>
    /// The offer to boost the rest of the event, once it opens: it waits for a moment without panels, so what greeted
    /// the town is closed first, and it is bought or cancelled in the store's dialog. It comes once per moment of an
    /// event, so often nothing opens.
    /// </summary>
    private void AnswerTheBoostOffer()
    {
        var offer = GameRoot.Resolve<Game.Shop.Interstitial.InterstitialIapPackagePanelView>();
        if (WaitFor(offer, static o => o.Purchase.PurchaseButton))
            Short(30);
        BuyOrCancel(offer, offer.Purchase);
    }

    /// <summary>How often the captain move got a room's captain tab open.</summary>
    public int CaptainTabsReached { get; private set; }

    /// <summary>How often the captain move pressed one of a captain tab's own buttons: assign, send off or the shop.</summary>
    public int CaptainButtonsPressed { get; private set; }

    /// <summary>
    /// Now and then a few cards for a captain, then a tap on a random open room whose panel has a captain tab, brought
    /// into reach first, and on the tab and one of its buttons, so captains are assigned, moved and sent off; the move
    /// question is answered either way. A blocking lesson is played along first, as the random taps seldom get past it.
    /// </summary>
    public void WorkCaptains()
    {
        if (!Settled || Level is not { } level || !level.TryResolve<Game.Captains.Models.ICaptainModelPool>(out var captains)
            || !level.TryResolve<Game.FireStation.Views.IFireStationViewPool>(out var stations) || stations.FireStationViews.Count == 0)
            return;
        if (_random.Next(3) == 0)
        {
            var captain = captains.Captains[_random.Next(captains.Captains.Count)];
            captain.GameItem.AddAmount(1 + _random.Next(5));
            trace?.WriteLine($"  cards for captain {captain.Id}");
        }

        // Only rooms open for use, whose panel has a captain tab: a locked room or station answers with its unlock panel.
        var rooms = level.Resolve<IFireStationModels>().FireStations
            .SelectMany(static s => s.AreaModelPool.GetAreas().Select(a => (Station: s.FireStationId, Area: a)))
            .Where(static r => r.Area.UnlockState.Value == AreaUnlockState.Unlocked
                && Game.FireStation.Panels.AreaInfoPanelController.GetTabButtonVisibility(
                    Game.FireStation.Panels.AreaInfoPanelTabType.Captain, r.Area.AreaId.AreaType, r.Area.MaxLevel))
            .ToList();
        if (rooms.Count == 0)
            return;
        // Every other time a room that a captain working elsewhere fits, so moving it and its question come up.
        var city = City;
        var elsewhere = rooms.Where(r => captains.Captains.Any(c => c.Assignment.Value.FirstOrDefault() is { } at
                && (at.CityId != city || at.AreaId != r.Area.AreaId) && Game.Captains.Tab.CaptainTabRules.Matches(c, r.Area.AreaId.AreaType)))
            .ToList();
        if (elsewhere.Count > 0 && _random.Next(2) == 0)
            rooms = elsewhere;
        var room = rooms[_random.Next(rooms.Count)];
        var station = stations.GetFireStationViewById(room.Station);
        var area = station.GetAreaView(room.Area.AreaId.AreaType);
        trace?.WriteLine($"  room {area.AreaType} of station {station.FireStationId}");
        FollowLesson(level);
        var panel = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<Game.FireStation.Panels.AreaInfoPanelView>();
        // A room's panel left open stands over the world; the player closes it before tapping the next room.
        if (panel.IsShown)
        {
            Back();
            Short(30);
        }

        if (InReach(area) is not { } at)
            return;
        game.Host.Input.PointerDown(0, at);
        Short(2);
        game.Host.Input.PointerUp(0, at);
        Short(30);
        if (!panel.IsShown || panel.TabButtons.FirstOrDefault(t => t.TabType == Game.FireStation.Panels.AreaInfoPanelTabType.Captain) is not { } tab
            || !tab.TabButton.IsShown)
            return;
        Tap(tab.TabButton.CanvasBounds.Center);
        Short(10);
        if (!panel.CaptainTab.IsShown)
            return;
        CaptainTabsReached++;
        var buttons = game.Interface.ShownElements().OfType<Pyrelane.Engine.Interface.Elements.ReactiveButton>()
            .Where(b => b.IsDescendantOf(panel.CaptainTab)).ToList();
        // A captain working elsewhere is moved here every other time it is offered.
        var moves = game.Interface.ShownElements().OfType<Game.Captains.Tab.CaptainAssignmentOptionView>()
            .Where(o => o.Assigned && o.IsDescendantOf(panel.CaptainTab) && TakesTapAt(o.Button)).Select(static o => o.Button).ToList();
        if (moves.Count > 0 && _random.Next(2) == 0)
            buttons = [.. moves];
        if (buttons.Count == 0)
            return;
        var button = buttons[_random.Next(buttons.Count)];
        trace?.WriteLine($"  {button.Name ?? button.GetType().Name}");
        Tap(button.CanvasBounds.Center);
        CaptainButtonsPressed++;
        Short(30);
        var question = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<Game.Captains.Tab.CaptainAssigmentConfirmationPanelView>();
        if (question.IsShown)
        {
            Tap((_random.Next(2) == 0 ? question.ConfirmButton : question.CancelButton).CanvasBounds.Center);
            Short(30);
        }
    }

    /// <summary>
    /// While a blocking lesson holds the game, which the random taps seldom get through, plays it as a player who does
    /// what the chief says: taps where its arrow points, else the dialog's button, else the middle of the screen.
    /// </summary>
    private void FollowLesson(Scope level)
    {
        var lessons = level.Resolve<Game.TutorialState.ITutorialStateModel>();
        for (var taps = 0; taps < 20 && lessons.IsSerialTutorialActive.Value && Settled; taps++)
        {
            var arrows = game.ShownArrows().Where(static a => a.TapPoint is not null).ToList();
            var dialog = level.Resolve<Game.Tutorial.Interface.TutorialDialogController>().View;
            var at = arrows is [var only] ? only.TapPoint!.Value
                : dialog.ContinueButton.IsShown ? dialog.ContinueButton.CanvasBounds.Center
                : game.Interface.CanvasSize / 2;
            trace?.WriteLine($"  lesson {string.Join(", ", lessons.ActiveTutorials)}: tap {(arrows.Count == 1 ? "its arrow" : dialog.ContinueButton.IsShown ? "on" : "the middle")}");
            Tap(at);
            Short(40);
        }
    }

    /// <summary>
    /// The pixel at which a tap lands on the room: its middle, once nothing of the interface stands over it and no other
    /// room's box stands in front. Until then the monkey drags the ground, as a player would, to bring the room towards
    /// the middle of the screen; null when a few drags do not bring it free (a panel over the world, say).
    /// </summary>
    private Vector2? InReach(Game.FireStation.Views.Rooms.AreaView area)
    {
        var tree = game.Host.Engine.Tree;
        for (var tries = 0; tries < 6; tries++)
        {
            var (at, inFront) = tree.MainCamera!.WorldToScreenPoint(area.Layout.ClickCollider.WorldBox.Center);
            var screen = tree.ScreenSize;
            var middle = screen / 2;
            if (inFront && at.X > 0 && at.Y > 0 && at.X < screen.X && at.Y < screen.Y
                && game.Interface.HitTest(game.Interface.ToCanvas(at)) is null
                && tree.Pick(at, layerMask: 1u << Game.FireStation.Layout.LayoutLayers.Interactable)?.Object is { } hit
                && IsWithin(hit, area.Layout.Root))
                return at;
            if (!inFront || game.Interface.HitTest(game.Interface.ToCanvas(middle)) is not null)
                return null;
            // Across the middle, half the way on each side of it, and never more than most of the screen at a time.
            var way = Vector2.Clamp(middle - at, -screen * 0.4f, screen * 0.4f);
            var input = game.Host.Input;
            input.PointerDown(0, middle - (way / 2));
            game.Frames();
            for (var i = 1; i <= 8; i++)
            {
                input.PointerMove(0, middle - (way / 2) + (way * (i / 8f)));
                game.Frames();
            }

            // Held still a moment before the release, so the camera does not glide on.
            Short(10);
            input.PointerUp(0, middle + (way / 2));
            Short(20);
        }

        trace?.WriteLine("  out of reach");
        return null;
    }

    private static bool IsWithin(Pyrelane.Engine.World.SceneObject hit, Pyrelane.Engine.World.SceneObject root)
    {
        for (var o = hit; o is not null; o = o.Parent)
            if (ReferenceEquals(o, root))
                return true;
        return false;
    }

    /// <summary>
    /// Taps the fire-emergency bubble, then the day's next level, its start, a captain's card and the battle's start,
    /// so the panel, the lobby, the fight and the result come under the monkey's taps; each tap lands whether or not
    /// something covers it. The first time in the first city with the feature still closed, it opens the feature as
    /// a player who has played on would find it, and starts the game again.
    /// </summary>
    private void EnterFireEmergency()
    {
        var root = game.Host.SceneScope((int)SceneIndex.GameRoot);
        if (root is null || !Settled || Level is not { } level)
            return;
        if (!_emergencyOpened && City == CityId.IdleCity && level.TryResolve<Game.FireEmergency.Unlock.IFireEmergencyUnlockModel>(out var unlock)
            && !unlock.Unlocked.Value)
        {
            _emergencyOpened = true;
            FireEmergencyOpening.Apply(game.Host.SceneScope((int)SceneIndex.Savegame)!, level);
            trace?.WriteLine("  the fire emergency opened");
            RestartAndSettle();
            return;
        }

        if (Shown("FireEmergencyBubble") is not { } bubble)
            return;
        Tap(bubble.CanvasBounds.Center);
        _emergencyBubbleTaps++;
        Short(30);
        if (game.Interface.ShownElements().FirstOrDefault(e => e.Name?.StartsWith("FireEmergencyLevel", StringComparison.Ordinal) == true
                && e is Pyrelane.Engine.Interface.Elements.ReactiveButton { Interactable: true }) is { } next)
        {
            Tap(next.CanvasBounds.Center);
            Short(30);
        }

        if (Shown("FireEmergencyStart") is { } start)
        {
            Tap(start.CanvasBounds.Center);
            Short(60);
        }

        if (Shown("StartBattle") is not { } battle)
            return;
        if (game.Interface.ShownElements().FirstOrDefault(static e => e.Name?.StartsWith("BattleCaptainCard", StringComparison.Ordinal) == true) is { } card)
        {
            Tap(card.CanvasBounds.Center);
            Short(10);
        }

        Tap(battle.CanvasBounds.Center);
        Short(_random.Next(30, 240));
        if (Shown("BattleHud") is not null)
            _emergencyFights++;
    }

    private Pyrelane.Engine.Interface.Element? Shown(string name) => game.Interface.ShownElements().FirstOrDefault(e => e.Name == name);

    /// <summary>Taps the middle of a random shown button, whether or not something covers it.</summary>
    private void TapButton()
    {
        var buttons = game.Interface.ShownElements().OfType<Pyrelane.Engine.Interface.Elements.ReactiveButton>().ToList();
        if (buttons.Count == 0)
            return;
        var button = buttons[_random.Next(buttons.Count)];
        trace?.WriteLine($"  {button.Name ?? button.GetType().Name}");
        Tap(button.CanvasBounds.Center);
        Short(_random.Next(1, 30));
        AnswerTheGemQuestion();
    }

    /// <summary>
    /// The question a gem spend above a few gems asks, when a tap raised it: once its buttons take taps, yes two times
    /// in three, else its cross, so the spends behind it are still reached.
    /// </summary>
    private void AnswerTheGemQuestion()
    {
        var question = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<Game.Shop.Confirmation.GenericPurchaseConfirmationView>();
        if (!question.IsShown)
            return;
        for (var i = 0; i < 60 && question.ConfirmButton.IsHeld; i++)
            game.Frames();
        var answer = _random.Next(3) == 0 ? (Pyrelane.Engine.Interface.Element)question.Dialog.CloseButton : question.ConfirmButton;
        trace?.WriteLine($"  the gem question: {answer.Name}");
        if (TakesTapAt(answer))
            Tap(answer.CanvasBounds.Center);
        GemQuestionsAnswered++;
        Short(30);
    }

    /// <summary>How often a gem spend's question was answered.</summary>
    public int GemQuestionsAnswered { get; private set; }

    private void Drag()
    {
        var from = RandomPoint();
        var to = RandomPoint();
        var input = game.Host.Input;
        input.PointerDown(0, game.Interface.ToPixels(from));
        game.Frames();
        var steps = _random.Next(2, 12);
        for (var i = 1; i <= steps; i++)
        {
            input.PointerMove(0, game.Interface.ToPixels(Vector2.Lerp(from, to, i / (float)steps)));
            game.Frames();
        }

        input.PointerUp(0, game.Interface.ToPixels(to));
        Short(_random.Next(1, 30));
    }

    /// <summary>
    /// From the city list's button to the event group's, the town entered or joined, and the milestones that greet the
    /// first visit left for the town; whether the monkey stands in the event town then.
    /// </summary>
    public bool EnterTheEventTown()
    {
        CloseGreetings();
        if (!Settled || game.Interface.ShownElements().OfType<CitySelectionButtonView>().FirstOrDefault() is not { } open
            || !TakesTapAt(open.Button))
            return false;
        TapAndWait(open.Button, 30);
        TakeTheEventGroup();
        var milestones = GameRoot.Resolve<Game.EventCities.Progress.EventMilestoneProgressPanelView>();
        for (var waits = 0; waits < 10 && City == CityId.EventCity && !milestones.IsShown; waits++)
            Short(10);
        if (milestones.IsShown && TakesTapAt(milestones.GoToEventButton))
            TapAndWait(milestones.GoToEventButton, 30);
        return City == CityId.EventCity && Settled;
    }

    /// <summary>In the open city list, the event group's button, and the wait for the town's scene.</summary>
    private void TakeTheEventGroup()
    {
        if (game.Interface.ShownElements().OfType<CitySelectionEventGroupView>().FirstOrDefault() is not { } group
            || !group.OpenButton.IsShown)
            return;
        trace?.WriteLine($"  from {City} to the event city: {group.OpenButton.Label?.Text}");
        Tap(group.OpenButton.CanvasBounds.Center);
        Short(5);
        if (game.Host.Engine.Scenes.IsBusy || !Settled)
        {
            SettleInCity();
            Restarted();
        }
    }

    /// <summary>
    /// Opens the city list and picks a city: one already bought is switched to, the next one is bought, its price
    /// handed to the player first when short, so the monkey reaches every city however little it earns.
    /// </summary>
    private void SwitchCity()
    {
        if (!Settled || game.Interface.ShownElements().OfType<CitySelectionButtonView>().FirstOrDefault() is not { } open)
            return;
        Tap(open.Button.CanvasBounds.Center);
        Short(30);
        // One pick in five is the week's event city, entered or joined from its group above the cities.
        if (_random.Next(5) == 0)
        {
            // Now and then the player looks at the badges past events brought instead, from the button beside the group.
            if (_random.Next(3) == 0 && Shown("Badges") is { } badges && TakesTapAt(badges))
            {
                Tap(badges.CanvasBounds.Center);
                Short(30);
                return;
            }

            TakeTheEventGroup();
            return;
        }

        var city = _cities.CitySettings[_random.Next(_cities.CitySettings.Count)];
        var view = Level?.Resolve<ICitySelectionOptionViewPool>().GetView(city.CityId);
        if (view is null || !view.IsShown)
            return;
        trace?.WriteLine($"  from {City} to {city.CityId}: switch {view.SwitchButton.IsShown}, buy {view.UnlockButton.IsShown}");
        if (view.SwitchButton.IsShown)
        {
            Tap(view.SwitchButton.CanvasBounds.Center);
        }
        else if (view.UnlockButton.IsShown)
        {
            if (City == city.CostResource && Level!.Resolve<ICashPersistence>() is { } cash && cash.Amount.Value < city.Cost)
            {
                cash.Cash.Value = city.Cost;
                Short(2);
            }

            Tap(view.UnlockButton.CanvasBounds.Center);
        }
        else
        {
            return;
        }

        Short(5);
        if (game.Host.Engine.Scenes.IsBusy || !Settled)
        {
            SettleInCity();
            Restarted();
        }
    }

    /// <summary>Looks for faults: unexpected error lines, cash that is not a number, input blocked, calls not completing.</summary>
    public void Check()
    {
        KeepCancellations();
        var lines = game.Console.Errors.ToList();
        foreach (var line in lines.Skip(_errorLinesSeen).Where(l => !Expected(l)))
            Fault(_errors, "error line: " + line);
        _errorLinesSeen = lines.Count;

        if (Level?.Resolve<ICashPersistence>().Amount.Value is { } cash && !double.IsFinite(cash))
            Fault(_errors, $"cash is {cash}");

        CheckInput();
        CheckCalls();
    }

    /// <summary>
    /// The error lines the game writes, as it should, for what the monkey did itself: an account call that finds no
    /// network once the network was cut, a stored time that lies ahead and last week's event back without a badge once
    /// the clock was set back, the failed purchase of a store dialog it cancelled, and the cloud savegame that does not
    /// load once it put a damaged one there.
    /// </summary>
    private bool Expected(string line) =>
        (_networkCut && line.Contains("NoConnectionException", StringComparison.Ordinal))
        || (_cloudDamaged && (line.Contains("RemoteSavegameInvalid", StringComparison.Ordinal)
            || line.Contains(Game.Persistence.Loading.SavegameLoaderService.TextSource, StringComparison.Ordinal)))
        || (_clockSetBack && line.Contains("Provided timestamp lies in future", StringComparison.Ordinal))
        || (_clockSetBack && line.Contains("Couldn't find CurrentEventCityId:[", StringComparison.Ordinal))
        || (line.StartsWith(PurchaseFailed, StringComparison.Ordinal) && _cancelled.Contains(line[PurchaseFailed.Length..]));

    private const string PurchaseFailed = "[IAP] Purchase Failed: ";

    /// <summary>Notes the products whose store dialog the player cancelled, before a new start brings a new store.</summary>
    private void KeepCancellations()
    {
        const string Cancelled = "Cancelled ";
        if (!game.Host.Project.TryResolve<StoreStandIn>(out var store))
            return;
        foreach (var answer in store.Received.Snapshot())
        {
            if (answer.StartsWith(Cancelled, StringComparison.Ordinal))
                _cancelled.Add(answer[Cancelled.Length..]);
        }
    }

    /// <summary>Counts the screen as stuck once nothing on it has taken a tap for a long time, with no panel or lesson shown.</summary>
    private void CheckInput()
    {
        var shown = game.Interface.ShownElements().ToList();
        var explained = shown.OfType<PanelView>().Any() || shown.OfType<TutorialArrowView>().Any(a => a.Container.IsShown);
        if (explained || TakesATap())
        {
            _blockedSince = -1;
            return;
        }

        if (_blockedSince < 0)
        {
            _blockedSince = PlaySeconds;
        }
        else if (PlaySeconds - _blockedSince > BlockedSeconds)
        {
            Fault(_stuck, $"nothing took a tap for {PlaySeconds - _blockedSince:0} s; shown: {string.Join(" | ", game.VisibleTexts().Take(12))}");
            _blockedSince = -1;
        }
    }

    /// <summary>
    /// Whether a tap reaches something: the middle of a shown button that nothing covers, or a point of a coarse grid
    /// that lands on a button, something that drags, or the city.
    /// </summary>
    public bool TakesATap()
    {
        foreach (var button in game.Interface.ShownElements().OfType<Pyrelane.Engine.Interface.Elements.ReactiveButton>())
        {
            if (!button.Interactable)
                continue;
            for (var e = game.Interface.HitTest(button.CanvasBounds.Center); e is not null; e = e.Parent)
            {
                if (ReferenceEquals(e, button))
                    return true;
            }
        }

        var canvas = game.Interface.CanvasSize;
        for (var x = 1; x < 8; x++)
        {
            for (var y = 1; y < 6; y++)
            {
                var hit = game.Interface.HitTest(new Vector2(canvas.X * x / 8, canvas.Y * y / 6));
                if (hit is null)
                {
                    if (Settled)
                        return true;
                    continue;
                }

                for (var e = hit; e is not null; e = e.Parent)
                {
                    if (e is Pyrelane.Engine.Interface.Elements.ReactiveButton { Interactable: true }
                        || (e is Pyrelane.Engine.Interface.Pointer.IDraggable && e is not Pyrelane.Engine.Interface.Elements.ReactiveButton))
                        return true;
                }
            }
        }

        return false;
    }

    /// <summary>Counts a long silence as stuck: no call completed anywhere while a staffed station should answer them.</summary>
    private void CheckCalls()
    {
        var level = Level;
        if (!ReferenceEquals(level, _watchedLevel))
        {
            Unwatch();
            _watchedLevel = level;
        }

        var stations = WatchCalls(level);
        if (stations.Count == 0)
            return;

        if (PlaySeconds - _lastCompletion > SilentSeconds)
        {
            Fault(_stuck, $"no call completed for {PlaySeconds - _lastCompletion:0} s in {City} with stations "
                + string.Join(", ", stations.Select(s => s.FireStationId)) + " staffed; calls "
                + string.Join(", ", stations.SelectMany(s => s.IncidentModelPool.GetAllIncidents()).GroupBy(i => i.State.Value)
                    .Select(g => $"{g.Key} {g.Count()}"))
                + "; vehicles " + string.Join(", ", stations.SelectMany(s => s.EmergencyVehicleModelPool.GetVehicles(IncidentType.Fire)
                    .Concat(s.EmergencyVehicleModelPool.GetVehicles(IncidentType.Medical)))
                    .Select(v => $"{v.VehicleType} {v.State.Value} crew {v.AssignedCrew.Count}"))
                + "; crews " + string.Join(", ", stations.SelectMany(s => s.CrewActivityTrackerModelPool.TrackersByIncidentType.Values)
                    .SelectMany(t => t.CrewCountByActivity.Where(p => p.Value > 0).Select(p => $"{t.IncidentType} {p.Key} {p.Value}")))
                + $"; time scale {game.Host.Engine.TimeScale}; shown: {string.Join(" | ", game.VisibleTexts().Take(12))}");
            _lastCompletion = PlaySeconds;
        }
    }

    /// <summary>
    /// Hears every call of the staffed stations complete, so a completion counts however briefly the call stood; the
    /// stations that should answer calls. Without one, no silence is counted.
    /// </summary>
    private List<IFireStationModel> WatchCalls(Scope? level)
    {
        // A truck fills its tank at the water station on every trip where the city has one, and waits there for a lane
        // while no refill station is bought.
        var answering = level is not null
            && (!level.TryResolve<IWaterStationModel>(out var water) || water.UnlockedLanes.Count > 0);
        var stations = answering ? level!.Resolve<IFireStationModels>().FireStations.Where(Staffed).ToList() : [];
        if (stations.Count == 0)
        {
            _lastCompletion = PlaySeconds;
            return stations;
        }

        foreach (var incident in stations.SelectMany(s => s.IncidentModelPool.GetAllIncidents()))
        {
            if (_watched.ContainsKey(incident))
                continue;
            var completed = incident.OnCompleted.Subscribe(_ => _lastCompletion = PlaySeconds);
            var disposed = incident.OnDisposed.Subscribe(_ => Unwatch(incident));
            _watched[incident] = new CompositeDisposable(completed, disposed);
        }

        return stations;
    }

    private static bool Staffed(IFireStationModel station) =>
        station.FireStationUnlockModel.UnlockState.Value == AreaUnlockState.Unlocked
        && station.AreaModelPool.AreaTypes.Contains(AreaType.Garage)
        && station.AreaModelPool.AreaTypes.Contains(AreaType.Lobby)
        && station.StaffHiringModelPool.GetModel(AreaType.Garage).HiredAmount.Value > 0
        && station.StaffHiringModelPool.GetModel(AreaType.Lobby).HiredAmount.Value > 0
        && station.UpgradeableItemPool.GetUpgradeableItems(AreaType.Lobby).Any(i => i.LevelModel.Level.Value > 0)
        && station.UpgradeableItemPool.GetUpgradeableItems(AreaType.Garage).Any(i => i.LevelModel.Level.Value > 0);

    /// <summary>
    /// Lets the game run untouched for <paramref name="seconds"/> of play, then checks it as after a burst, and answers
    /// how much the heap grew in percent, each end taken after full collections. Starts the game first if no run has.
    /// Both ends must find the game in the same city with the same panels open, or the figure would measure that change
    /// rather than a leak: the run counts a fault when they differ, unless a greeting opened by itself, which is closed
    /// before the stretch is left alone again.
    /// </summary>
    public double LeaveAlone(double seconds)
    {
        Begin();
        for (var stretch = 1; ; stretch++)
        {
            PlayOn(60);
            var city = City;
            var start = Standing();
            var before = Heap();
            // Only what stood open: the heap itself differs from run to run, and a trace replays.
            trace?.WriteLine($"  left alone {start}");
            PlayOn(seconds);
            var end = Standing();
            var after = Heap();
            trace?.WriteLine($"  left alone to the end {end}");
            // A greeting due at a calm moment (the cat rescue's day opening, a sale) may open by itself meanwhile, as
            // it is meant to: it is closed and the stretch is left alone once more, where a second change is a fault.
            if (end != start && stretch == 1 && City == city && Open().Count() > 0)
            {
                for (var presses = 0; presses < 5 && Open().Any(); presses++)
                {
                    // As the back key closes it where no lesson holds the key: a lesson's cover may take taps meanwhile.
                    game.Interface.ShownElements().OfType<PanelView>().Last().OnBackButton.OnNext(System.Reactive.Unit.Default);
                    PlayOn(2);
                }

                continue;
            }

            if (end != start)
                Fault(_errors, $"the game changed while left alone: {start}, then {end}");
            Check();
            return (after - before) * 100.0 / before;
        }
    }

    /// <summary>
    /// Lets up to <paramref name="seconds"/> of play pass untouched in long frames, ending early once <paramref name="until"/>
    /// holds. The calls are still heard meanwhile, or the stretch itself would look like a silence.
    /// </summary>
    private void PlayOn(double seconds, Func<bool>? until = null)
    {
        var level = Level;
        var sinceWatch = 0.0;
        for (var played = 0.0; played < seconds && until?.Invoke() != true; played += _longFrame.TotalSeconds)
        {
            LongFrame();
            sinceWatch += _longFrame.TotalSeconds;
            if (sinceWatch >= 5)
            {
                WatchCalls(level);
                sinceWatch = 0;
            }
        }
    }

    private string Standing() => $"in {City} with {string.Join(", ", Open())}";

    private IEnumerable<string> Open() => game.Interface.ShownElements().OfType<PanelView>().Select(static p => p.GetType().Name);

    /// <summary>
    /// The bytes the game's own objects hold after compacting full collections, on every heap, the large-object heap
    /// among them, so that a leak of big arrays shows as well as one of small objects. A city's music loop is made on a
    /// worker beside the level's start, tens of megabytes of samples and scratch at a time, and would land in one reading
    /// and not the other: the reading waits for it first.
    /// </summary>
    private long Heap()
    {
        if (Level is { } level && level.TryResolve<ICityAudioController>(out var music))
            music.Made.Wait();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        var generations = GC.GetGCMemoryInfo(GCKind.FullBlocking).GenerationInfo;
        var bytes = 0L;
        foreach (var generation in generations)
            bytes += generation.SizeAfterBytes - generation.FragmentationAfterBytes;
        return bytes;
    }

    private void Recover()
    {
        try
        {
            RestartAndSettle();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Fault(_errors, $"the game did not start again: {e.GetType().Name}: {e.Message}");
            throw;
        }
    }

    /// <summary>Quits and starts the game again, as the player does, and waits until a city runs.</summary>
    public void RestartAndSettle()
    {
        KeepCancellations();
        game.Restart();
        SettleInCity();
        Restarted();
    }

    /// <summary>Waits until a city runs; a game that never gets there is a fault of its own.</summary>
    private void SettleInCity()
    {
        for (var i = 0; i < 60 * 60 && !Settled; i++)
        {
            game.Frames();
            PlaySeconds += GameDriver.FrameTime.TotalSeconds;
        }

        if (!Settled)
            throw new DriverException($"Never settled in a city; shown: {string.Join(" | ", game.VisibleTexts().Take(12))}");
    }

    /// <summary>A new start or a city changed: the watches begin again.</summary>
    private void Restarted()
    {
        Unwatch();
        _watchedLevel = null;
        _lastCompletion = PlaySeconds;
        _blockedSince = -1;
    }

    private void Unwatch()
    {
        foreach (var subscription in _watched.Values)
            subscription.Dispose();
        _watched.Clear();
    }

    // A call that ends leaves the watch with its subscriptions, so a long run keeps no trace of the calls it heard.
    private void Unwatch(IIncidentModel incident)
    {
        if (_watched.Remove(incident, out var subscription))
            subscription.Dispose();
    }

    private void LongFrame()
    {
        game.Clock.Advance(_longFrame);
        game.Host.Advance(_longFrame);
        PlaySeconds += _longFrame.TotalSeconds;
    }

    private void Short(int frames)
    {
        game.Frames(frames);
        PlaySeconds += frames * GameDriver.FrameTime.TotalSeconds;
        Coverage.Look(game.Interface.ShownElements());
    }

    /// <summary>
    /// Taps a canvas point, whatever is there, and counts the button it lands on; the panels shown are looked at
    /// first, so one that opened since the last look and closes with this tap is counted too.
    /// </summary>
    private void Tap(Vector2 at)
    {
        Coverage.Look(game.Interface.ShownElements());
        for (var e = game.Interface.HitTest(at); e is not null; e = e.Parent)
        {
            if (e is Pyrelane.Engine.Interface.Elements.ReactiveButton)
            {
                Coverage.Tapped(e);
                break;
            }
        }

        game.Tap(at);
    }

    /// <summary>Presses the back key, the panels shown looked at first, as before a tap.</summary>
    private void Back()
    {
        Coverage.Look(game.Interface.ShownElements());
        game.Host.Input.Back();
    }

    private Vector2 RandomPoint()
    {
        var canvas = game.Interface.CanvasSize;
        return new((float)(_random.NextDouble() * canvas.X), (float)(_random.NextDouble() * canvas.Y));
    }

    private void Fault(List<SoakFault> list, string what) => list.Add(new(_step, PlaySeconds, what));
}
