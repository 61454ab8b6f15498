using System.Numerics;
using Pyrelane.App;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Privacy;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.TutorialState;
using Pyrelane.StandIns.Backend;
using Pyrelane.StandIns.Privacy;

namespace Pyrelane.Driver;

/// <summary>
/// Plays the real game headless: one device (its clock, settings and data folder) on which the game is started,
/// advanced, minimised, quit and started again. Texts are read from what is shown, and clicks go through the real
/// hit testing, so a covered or hidden button cannot be clicked. Any error line fails the run unless it was expected.
/// </summary>
public sealed class GameDriver : IDisposable
{
    public static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 60);

    private readonly List<string> _expectedErrors = [];
    private readonly bool _ownsFolder;
    private readonly SynchronizationContext? _runnerContext;

    private readonly bool _answersPrivacy;
    private readonly bool _pastIntroduction;
    private readonly bool _partnerOffer;
    private readonly Game.Shell.Device.IClipboard? _clipboard;
    private Scope? _introductionMarkedIn;
    private bool _answering;
    private TimeZoneInfo _timeZone = TimeZoneInfo.Utc;

    /// <summary>
    /// Starts the game on a new device with <paramref name="seed"/>, in <paramref name="dataFolder"/> or a temporary
    /// one; <paramref name="debugBuild"/> starts a developer's build, with its console. Unless
    /// <paramref name="answersPrivacy"/> is false, the player answers a first start's age and consent dialogs as soon
    /// as they show: old enough, terms read, everything accepted. Unless <paramref name="pastIntroduction"/> is false,
    /// the player has finished the introduction before the first city starts, in every savegame the game loads. The
    /// device's clock starts at <paramref name="startsAt"/>, or at the fixed moment every scenario shares; a savegame
    /// that the real program opens afterwards is made on a clock that starts in the past (<see cref="StartBeforeNow"/>),
    /// so that none of its stamps lies ahead of the player's clock. Unless <paramref name="partnerOffer"/> is true, the local backend serves the
    /// partner's account-link offer switched off, so its widget does not greet every new player of every scenario. With
    /// <paramref name="ios"/> the device reports iOS, whose store asks for a way to restore purchases. A
    /// <paramref name="clipboard"/> stands for the system's clipboard; without one the game runs as headless, with none.
    /// </summary>
    public GameDriver(
        int seed = 1, string? dataFolder = null, bool debugBuild = false, bool answersPrivacy = true, bool pastIntroduction = true,
        DateTimeOffset? startsAt = null, bool partnerOffer = false, bool ios = false, Game.Shell.Device.IClipboard? clipboard = null)
    {
        _clipboard = clipboard;
        Platform = ios ? RuntimePlatform.IPhone : RuntimePlatform.Android;
        Clock = startsAt is { } start ? new ManualClock(start) : new ManualClock();
        Seed = seed;
        DebugBuild = debugBuild;
        _answersPrivacy = answersPrivacy;
        _pastIntroduction = pastIntroduction;
        _partnerOffer = partnerOffer;
        _ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("pyrelane-driver").FullName;
        // The game runs on a thread without a synchronisation context, as on a device. Under the test runner's own
        // context, work finished by a tap or a call between frames would resume on another thread, at a moment of its
        // own, instead of at once where the player's move finished it.
        _runnerContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        Host = Start();
    }

    public int Seed { get; }

    /// <summary>Whether the game runs as a debug build, with its developer tools.</summary>
    public bool DebugBuild { get; }

    /// <summary>The platform the device reports: Android, or iOS when the driver was made with <c>ios</c>.</summary>
    public RuntimePlatform Platform { get; }

    public string DataFolder { get; }

    public ManualClock Clock { get; }

    /// <summary>The device's time zone, UTC unless the scenario sets another; a change reaches the running game at once.</summary>
    public TimeZoneInfo TimeZone
    {
        get => _timeZone;
        set
        {
            _timeZone = value;
            Host.Platform.TimeZone = value;
        }
    }

    public DevicePreferences Preferences { get; } = new();

    public RecordingConsole Console { get; } = new();

    /// <summary>The device's network, on until a scenario turns it off; the local backend hears it too.</summary>
    public ConnectivitySwitch Connectivity { get; } = new();

    public GameHost Host { get; private set; }

    public InterfaceRoot Interface => Host.Interface;

    /// <summary>True once a city's level has started.</summary>
    public bool InCity => Host.SceneScope((int)SceneIndex.GameRoot) is { } root
        && root.Resolve<IApplicationStateProvider>().IsLevelInitialized.Value;

    /// <summary>Runs <paramref name="frames"/> frames of one sixtieth of a second each.</summary>
    public void Frames(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(FrameTime);
            Host.Advance(FrameTime);
            if (_pastIntroduction)
                MarkIntroductionCompleted();
            if (_answersPrivacy)
                AnswerPrivacy();
        }
    }

    /// <summary>
    /// Marks the introduction completed in a savegame as soon as it is loaded: the savegame's scene loads it while it
    /// starts, frames before any city is built on it.
    /// </summary>
    private void MarkIntroductionCompleted()
    {
        if (Host.SceneScope((int)SceneIndex.Savegame) is not { } savegame || ReferenceEquals(savegame, _introductionMarkedIn))
            return;
        _introductionMarkedIn = savegame;
        if (savegame.TryResolve<ITutorialPoolPersistence>(out var tutorials))
            tutorials[TutorialType.IntroductionTutorial].IsCompleted.Value = true;
    }

    /// <summary>
    /// The label of the one consent switch the player leaves off when answering the consent dialog; null accepts all.
    /// </summary>
    public string? ConsentSwitchLeftOff { get; set; }

    /// <summary>Answers the age prompt and the consent dialog where they show, through the real buttons.</summary>
    public void AnswerPrivacy()
    {
        if (_answering)
            return;
        _answering = true;
        try
        {
            if (Interface.ShownElements().OfType<AgeGatePromptView>().FirstOrDefault() is { } age)
            {
                Click(age.AboveAgeSwitch.Button);
                Click(age.TermsSwitch.Button);
                Click(age.ConfirmButton);
            }
            if (Interface.ShownElements().OfType<ConsentDialogView>().FirstOrDefault() is { } consent)
            {
                if (ConsentSwitchLeftOff is not { } off)
                    Click(consent.AcceptAllButton);
                else
                {
                    // Every switch turned on by hand but the one named, then saved.
                    foreach (var toggle in consent.DescendantsAndSelf().OfType<Toggle>().Where(t => t.Name != off && !t.IsOn).ToList())
                        Click(toggle.Button);
                    Click(consent.SaveButton);
                }
            }
        }
        finally
        {
            _answering = false;
        }
    }

    /// <summary>Lets <paramref name="duration"/> of play pass, frame by frame.</summary>
    public void Advance(TimeSpan duration) => Frames((int)Math.Ceiling(duration / FrameTime));

    /// <summary>Runs frames until <paramref name="condition"/> holds, failing after <paramref name="maxFrames"/>.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 600, string? what = null)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return;
            Frames();
        }

        if (!condition())
            throw new DriverException($"After {maxFrames} frames still not {what ?? "there"}; shown: {string.Join(" | ", VisibleTexts())}; "
                + $"last log lines:{System.Environment.NewLine}{string.Join(System.Environment.NewLine, Console.Lines.TakeLast(12))}");
    }

    /// <summary>Minimises the window for <paramref name="away"/> of wall-clock time; no frames run meanwhile.</summary>
    public void Minimise(TimeSpan away)
    {
        Host.SetBackground(true);
        AwaitStandInAnswers();
        Clock.Advance(away);
        Host.SetBackground(false);
    }

    /// <summary>
    /// Lets the requests sent on entering the background reach the stand-ins before the clock jumps: on a device they
    /// are answered within moments, long before the player comes back.
    /// </summary>
    private void AwaitStandInAnswers()
    {
        if (!Host.Project.TryResolve<Pyrelane.StandIns.Analytics.StandInHttpHandler>(out var standIns))
            return;
        SpinWait.SpinUntil(() => standIns.InFlight == 0, TimeSpan.FromSeconds(5));
    }

    /// <summary>
    /// Quits the game as the player would, and ends its process once the work the quit began (the last upload) is done
    /// or the window's limit for it is over.
    /// </summary>
    public void Quit()
    {
        Host.Quit();
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        while (Host.FinishQuit() && System.Diagnostics.Stopwatch.GetElapsedTime(started) < QuitWorkLimit)
            SpinWait.SpinUntil(() => Host.Frames.HasPosted, TimeSpan.FromMilliseconds(20));
        Host.Dispose();
    }

    /// <summary>How long a quit waits for its work, as the window's loop waits.</summary>
    public static readonly TimeSpan QuitWorkLimit = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Ends the process as a crash or a kill would, with no quit and so no quit save, and starts the game again: the
    /// start reads what the last timer save left on disk.
    /// </summary>
    public void KillAndRestart()
    {
        Host.Dispose();
        Host = Start();
    }

    /// <summary>Quits and starts the game again on the same device.</summary>
    public void Restart() => Restart(TimeSpan.Zero);

    /// <summary>Quits, lets <paramref name="away"/> of wall-clock time pass with the game closed, and starts it again.</summary>
    public void Restart(TimeSpan away)
    {
        Quit();
        Clock.Advance(away);
        Host = Start();
    }

    /// <summary>
    /// Drags the city, a hand's width at a time, until the ground point <paramref name="world"/> stands mid-screen or
    /// the city's edge holds it, as a player brings into view what she wants to see. Each drag holds still before it
    /// lets go, so the city does not glide on.
    /// </summary>
    public void DragIntoView(Vector3 world)
    {
        if (Host.Engine.Tree.MainCamera is not { } camera)
            throw new DriverException("No camera shows the city, so it cannot be dragged");
        var centre = camera.ScreenSize / 2;
        var reach = MathF.Min(camera.ScreenSize.X, camera.ScreenSize.Y) * 0.3f;
        for (var drag = 0; drag < 80; drag++)
        {
            var at = camera.WorldToScreenPoint(world).Point;
            var away = centre - at;
            if (away.Length() < 20)
                return;
            var step = away.Length() > reach ? Vector2.Normalize(away) * reach : away;
            var from = centre - (step / 2);
            Host.Input.PointerDown(0, from);
            Frames();
            for (var i = 1; i <= 8; i++)
            {
                Host.Input.PointerMove(0, from + (step * (i / 8f)));
                Frames();
            }

            Frames(5);
            Host.Input.PointerUp(0, from + step);
            Frames(10);
            if (Vector2.Distance(camera.WorldToScreenPoint(world).Point, at) < 1)
                return;
        }
    }

    /// <summary>The texts of every shown label, in draw order.</summary>
    public IReadOnlyList<string> VisibleTexts() => [.. Interface.ShownElements().OfType<Label>().Select(l => l.Text)];

    /// <summary>
    /// Presses and releases the pointer over the shown element <paramref name="element"/>, through hit testing, as a
    /// player who aims at it does: a button held because it just changed or just appeared is first let settle. A
    /// click at a spot, whatever stands there, is <see cref="Tap"/>.
    /// </summary>
    public void Click(Element element)
    {
        if (!element.IsShown)
            throw new DriverException($"{element.Name} is not shown, so it cannot be clicked");
        if (Ancestors(element).Prepend(element).OfType<ReactiveButton>().FirstOrDefault() is { } button)
            RunUntil(() => !button.IsHeld, 120, $"{element.Name} taking presses");
        var bounds = element.CanvasBounds;
        var centre = bounds.Position + (bounds.Size / 2);
        var hit = Interface.HitTest(centre);
        if (hit is null || !IsWithin(hit, element))
            throw new DriverException($"{element.Name} is covered by {Covering(hit)}");
        var pixels = Interface.ToPixels(centre);
        Host.Input.PointerDown(0, pixels);
        Frames();
        Host.Input.PointerUp(0, pixels);
        Frames();
    }

    /// <summary>Clicks the button whose label reads <paramref name="text"/>.</summary>
    public void Click(string text)
    {
        var label = Interface.ShownElements().OfType<Label>().FirstOrDefault(l => l.Text == text)
            ?? throw new DriverException($"No shown text reads \"{text}\"; shown: {string.Join(" | ", VisibleTexts())}");
        var button = Ancestors(label).OfType<ReactiveButton>().FirstOrDefault()
            ?? throw new DriverException($"\"{text}\" is not on a button");
        Click(button);
    }

    /// <summary>The tutorial arrows shown now, the blocking lessons' and the others' alike.</summary>
    public IReadOnlyList<TutorialArrowView> ShownArrows() =>
        [.. Interface.ShownElements().OfType<TutorialArrowView>().Where(static a => a.Container.IsShown)];

    /// <summary>
    /// Taps where the tutorial arrow points, an element of the interface or a point of the city, as a player who only
    /// follows the arrow would: once exactly one arrow points at something, it has stood still for a few frames (a
    /// panel popping in or the camera travelling holds it) and its target takes the tap there. Fails when no single
    /// arrow gets there within <paramref name="maxFrames"/>, or when the arrow points off the screen.
    /// </summary>
    public void TapArrow(int maxFrames = 600)
    {
        Vector2? last = null;
        var still = 0;
        var point = Vector2.Zero;
        try
        {
            RunUntil(() =>
            {
                var now = PointingArrows() is [var only] ? only.TapPoint : null;
                still = now is { } p && last is { } l && Vector2.Distance(p, l) < 0.5f ? still + 1 : 0;
                last = now;
                if (now is not { } at || still < 3 || !ArrowTargetTakes(at))
                    return false;
                point = at;
                return true;
            }, maxFrames, "one arrow over something that takes a tap");
        }
        catch (DriverException e)
        {
            var arrows = PointingArrows();
            var under = arrows.Count == 0 ? "" : $", under the first {Interface.HitTest(arrows[0].TapPoint!.Value)?.Name ?? "nothing"}";
            throw new DriverException($"{arrows.Count} arrows point at something{under}. {e.Message}");
        }

        var canvas = Interface.CanvasSize;
        if (point.X < 0 || point.Y < 0 || point.X > canvas.X || point.Y > canvas.Y)
            throw new DriverException($"The arrow points off the screen, at {point} of {canvas}, at {ArrowView()?.Tracked?.Name ?? "the city"}");
        Tap(point);
    }

    /// <summary>The tutorial arrow while one points at something, else null.</summary>
    public TutorialArrowView? ArrowView() => PointingArrows().FirstOrDefault();

    private List<TutorialArrowView> PointingArrows() =>
        [.. Interface.ShownElements().OfType<TutorialArrowView>().Where(static a => a.TapPoint is not null)];

    /// <summary>
    /// Taps a point of the city as a player would: where the HUD covers it, the city is first dragged so that the
    /// point stands in the middle of the screen. Presses and releases over two frames, with no frames after.
    /// </summary>
    public void TapInWorld(Vector3 world)
    {
        var camera = Host.Engine.Tree.MainCamera ?? throw new DriverException("No camera shows the city");
        var (at, inFront) = camera.WorldToScreenPoint(world);
        if (!inFront)
            throw new DriverException($"{world} is behind the camera");
        if (Interface.HitTest(Interface.ToCanvas(at)) is { } cover
            && camera.Owner.Parent is { } pivot
            && Engine.World.WorldMath.IntersectGround(camera.ScreenPointToRay(camera.ScreenSize / 2)) is { } middle)
        {
            pivot.Position += (world - middle) with { Y = 0 };
            Frames(2);
            (at, _) = camera.WorldToScreenPoint(world);
            if (Interface.HitTest(Interface.ToCanvas(at)) is { } still)
                throw new DriverException($"{world} stays under {still.Name} after bringing it out from under {cover.Name}");
        }

        Host.Input.PointerDown(0, at);
        Frames(2);
        Host.Input.PointerUp(0, at);
    }

    /// <summary>Presses and releases the pointer at a canvas point, whatever is there.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        var pixels = Interface.ToPixels(canvasPoint);
        Host.Input.PointerDown(0, pixels);
        Frames();
        Host.Input.PointerUp(0, pixels);
        Frames();
    }

    /// <summary>
    /// Whether a tap at the arrow's point reaches its target: the pointed element, once its button takes presses, or for
    /// a point of the city nothing of the interface at all, so that the tap goes through to the world.
    /// </summary>
    private bool ArrowTargetTakes(Vector2 point)
    {
        var hit = Interface.HitTest(point);
        if (hit is not null && Ancestors(hit).Prepend(hit).OfType<ReactiveButton>().FirstOrDefault() is { IsHeld: true })
            return false;
        return ArrowView()?.Tracked is { } target ? hit is not null && IsWithin(hit, target) : hit is null;
    }

    /// <summary>Lets the next error line that contains <paramref name="fragment"/> pass.</summary>
    public void ExpectError(string fragment) => _expectedErrors.Add(fragment);

    /// <summary>Fails when an error line was logged that no expectation covers.</summary>
    public void AssertNoUnexpectedErrors()
    {
        var unexpected = Console.Errors.Where(e => !_expectedErrors.Any(e.Contains)).ToList();
        if (unexpected.Count > 0)
            throw new DriverException($"Unexpected error lines:{System.Environment.NewLine}{string.Join(System.Environment.NewLine, unexpected)}");
    }

    /// <summary>
    /// Answers yes to the question that stands before a gem spend above a few gems, as a player who means to spend
    /// them does, and lets the panel go; true when it was asked, false when no question showed within half a second.
    /// </summary>
    public bool ConfirmGemSpend()
    {
        var question = Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<Game.Shop.Confirmation.GenericPurchaseConfirmationView>();
        for (var i = 0; i < 30 && !question.IsShown; i++)
            Frames();
        if (!question.IsShown)
            return false;
        Click(question.ConfirmButton);
        Frames(30);
        return true;
    }

    /// <summary>
    /// Lets a reward's feedback show and taps it away as the player does: its "Collect" button, or a chest's cards one
    /// by one. Returns once a second passes with nothing left to tap, or after six seconds.
    /// </summary>
    public void CollectFeedback()
    {
        var quiet = 0;
        for (var i = 0; i < 12 && quiet < 2; i++)
        {
            Advance(TimeSpan.FromSeconds(0.5));
            var cards = Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<Game.Chests.Panels.ChestCardFeedbackPanelView>();
            if (cards.TapArea.IsShown && cards.TapArea.Interactable)
                Click(cards.TapArea);
            else if (VisibleTexts().Contains("Collect"))
                Click("Collect");
            else
            {
                quiet++;
                continue;
            }

            quiet = 0;
        }
    }

    /// <summary>
    /// Where the clock of a device starts whose savegame the real program opens afterwards: <paramref name="lead"/>
    /// behind the computer's clock, so that nothing stamped in a play shorter than the lead lies in the program's
    /// future. The fixed moment every scenario shares lies years ahead, and the program would find every stamp of it
    /// in the future. <see cref="EnsureStampsBeforeNow"/> checks the play before its savegame is handed over.
    /// </summary>
    public static DateTimeOffset StartBeforeNow(TimeSpan lead) => new SystemWallClock().Now - lead;

    /// <summary>
    /// Refuses, before the savegame is handed to the real program, a device whose clock has run past the computer's
    /// (it started at the fixed moment, or played longer than its lead): the program would find its stamps in the
    /// future and count every timer in them as not yet begun.
    /// </summary>
    public void EnsureStampsBeforeNow()
    {
        var now = new SystemWallClock().Now;
        if (Clock.Now > now)
            throw new DriverException(
                $"This device's clock reads {Clock.Now:u}, after the computer's {now:u}: the real program would find its savegame's stamps in the future; start it at StartBeforeNow.");
    }

    public void Dispose()
    {
        Host.Dispose();
        if (_ownsFolder)
            Directory.Delete(DataFolder, recursive: true);
        SynchronizationContext.SetSynchronizationContext(_runnerContext);
    }

    private GameHost Start()
    {
        Preferences.Reopen();
        var host = new GameHost(new GamePlatform(
            Clock, Seed, DataFolder, Preferences, Console,
            new ApplicationInfo("1.0.0", "app.pyrelane", Platform, IsDebugBuild: DebugBuild),
            Connectivity, new ContentFolderAssets(), HasWindow: false)
        {
            TimeZone = _timeZone,
            Clipboard = _clipboard,
        });
        if (!_partnerOffer && host.Project.TryResolve<LocalBackendHandler>(out var backend))
            backend.PutItem("configuration", PartnerOfferEntry, PartnerOfferOff, version: int.MaxValue);
        return host;
    }

    /// <summary>The backend's entry of the partner's offer, and that entry switched off.</summary>
    public const string PartnerOfferEntry = "cfg-varnwick-perks";

    private const string PartnerOfferOff = """{"key":"VarnwickPerksConfiguration","value":{"Enabled":false},"conditions":null}""";

    private static bool IsWithin(Element hit, Element target) => Ancestors(hit).Prepend(hit).Contains(target);

    // What stands over a missed element, named with the panel or view it belongs to.
    private static string Covering(Element? hit) =>
        hit is null ? "nothing that catches the pointer"
            : Ancestors(hit).FirstOrDefault(static e => e is PanelView) is { } panel ? $"{hit.Name} of {panel.GetType().Name}"
            : $"{hit.Name} of {string.Join(" in ", Ancestors(hit).Select(static e => e.Name ?? e.GetType().Name).Take(4))}";

    private static IEnumerable<Element> Ancestors(Element element)
    {
        for (var e = element.Parent; e is not null; e = e.Parent)
            yield return e;
    }
}

/// <summary>A scenario step that could not be played as written.</summary>
public sealed class DriverException(string message) : Exception(message);
