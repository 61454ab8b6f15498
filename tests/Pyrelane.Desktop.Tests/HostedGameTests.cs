/*
 * Runs the whole game without a window, on a clock moved by hand, and judges it mostly by the
 * lines it logs. The constructor builds a host over a temporary folder with preferences held in
 * memory, then the game on top of it. Tests move forward through RunUntil and Frames, which step
 * clock and game together and mark the introduction as completed once the savegame scene exists.
 * Button positions are parsed back out of the log to aim clicks. Disposal goes from game to host
 * to folder.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Pyrelane.App;
using Pyrelane.Desktop.Hosting;
using Pyrelane.Desktop.Platform;
using Pyrelane.Engine.Content;
using Pyrelane.Engine.Preferences;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Logging.Backend;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Desktop.Tests;

public sealed partial class HostedGameTests : IDisposable
{
    private static readonly TimeSpan _frame = TimeSpan.FromSeconds(1.0 / 60);
    private readonly string _folder = Directory.CreateTempSubdirectory("pyrelane-hosted").FullName;
    private readonly ManualClock _clock = new();
    private readonly RecordingLogger _log = new();
    private readonly GameConsole _console = new();
    private readonly GameHost _host;
    private readonly HostedGame _game;
    /// <summary>
    /// The savegame scope whose introduction was last marked, compared by reference; null until the
    /// first one appears.
    /// </summary>
    private object? _introductionMarkedIn;

    public HostedGameTests()
    {
        _host = new GameHost(Platform(_folder));
        // LastPlaceOf and QuitLines depend on the logged button places, and the test that follows
        // a call depends on the play log.
        _game = new HostedGame(_host, _log, logButtonPlaces: true, logPlay: true);
        _game.Resize(1280, 800);
    }

    private GamePlatform Platform(string folder)
    {
        var preferences = new StoredPreferences(new PreferencesStore(new MemoryStorage(), _log));
        // A player who answered a first start's age and consent dialogs before, so the city comes at once.
        preferences.SetInt(Services.Privacy.DataPrivacyKeys.PlayerAge, 0);
        preferences.SetString(StandIns.Privacy.ConsentServiceStandIn.AnswerKey, "{\"Services\":{},\"PersonalisedContent\":true}");
        return new GamePlatform(_clock, 7, folder, preferences, _console,
            new ApplicationInfo("1.0.0", "app.pyrelane", RuntimePlatform.Android, IsDebugBuild: false),
            new DesktopReachability(), new ContentAssets(ContentFolder.BesideProgram()), HasWindow: false);
    }

    [Fact]
    public void A_profiled_start_logs_each_frame_before_the_city_is_ready_and_which_of_them_the_loading_screen_covered()
    {
        // A folder of its own keeps this second host apart from the one the constructor already
        // built on _folder.
        var folder = Directory.CreateTempSubdirectory("pyrelane-hosted-profiled").FullName;
        var log = new RecordingLogger();
        try
        {
            // Host and game are disposed when the try block ends, before the finally block deletes
            // their folder.
            using var host = new GameHost(Platform(folder) with { ScopeProfile = new() });
            using var game = new HostedGame(host, log);
            // Stops on the frame that logs the city as ready, or after 600 frames, which is ten
            // seconds of game time.
            for (var i = 0; i < 600 && !log.Lines.Any(static l => l.Message == "the city is ready to play"); i++)
            {
                _clock.Advance(_frame);
                game.Advance(_frame);
            }

            var frames = Frames(log);
            Assert.NotEmpty(frames);
            // Numbers must run 1, 2, 3 and so on, so a skipped or doubly logged frame fails here.
            Assert.Equal(Enumerable.Range(1, frames.Count), frames.Select(static f => f.Number));
            // One stretch of frames under the loading screen, then the frame that shows the city.
            var covered = frames.FindIndex(static f => f.Covered);
            Assert.True(covered >= 0, "no frame was under the loading screen");
            // The first uncovered frame after the covered stretch has to be the last one logged:
            // with 20 frames it must be index 19. A gap in the cover would give a smaller index,
            // and a cover that never lifts gives -1.
            var lifted = frames.FindIndex(covered, static f => !f.Covered);
            Assert.Equal(frames.Count - 1, lifted);

            for (var i = 0; i < 10; i++)
            {
                _clock.Advance(_frame);
                game.Advance(_frame);
            }

            // Ten more frames add no line, so frame logging ends once the city is ready.
            Assert.Equal(frames.Count, Frames(log).Count);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        static List<(int Number, bool Covered)> Frames(RecordingLogger log) => [.. log.Lines
            .Select(static l => StartFrame().Match(l.Message)).Where(static m => m.Success)
            .Select(static m => (int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), m.Groups[2].Success))];
    }

    [Fact]
    public void Escape_in_the_city_opens_the_quit_dialog_whose_logged_place_takes_a_heard_click_and_the_quit_is_saved()
    {
        RunUntil(() => _log.Lines.Any(l => l.Message == "scene IdleCity loaded"));
        _game.Receive(new DesktopEvent.Back());
        // Gives the dialog a second of game time to open and have its button's place logged.
        Frames(60);

        var centre = LastPlaceOf("Quit");
        _game.Receive(new DesktopEvent.PointerMove(centre));
        _game.Receive(new DesktopEvent.PointerDown(centre));
        // A frame between press and release puts them in different frames, as with a real click.
        Frames(1);
        _game.Receive(new DesktopEvent.PointerUp(centre));
        Frames(1);

        Assert.True(_game.QuitRequested);
        // The one active voice is the sound of the click.
        Assert.Equal(1, _host.Platform.Audio.ActiveVoices);
        // The savegame is looked for only after both are disposed. The class's own Dispose then
        // disposes them again, so a second call must do no harm.
        _game.Dispose();
        _host.Dispose();
        Assert.True(File.Exists(Path.Combine(_folder, "savegame", "savegame.json")), "the quit left no savegame");
        Assert.Empty(_console.Errors);
    }

    [Fact]
    public void A_button_is_logged_when_it_appears_and_moves_but_not_while_it_stays()
    {
        RunUntil(() => _log.Lines.Any(l => l.Message == "scene IdleCity loaded"));
        _game.Receive(new DesktopEvent.Back());
        Frames(60);
        var placed = QuitLines();

        Frames(10);
        Assert.Equal(placed, QuitLines());

        _game.Resize(1000, 800);
        Frames(1);
        // The narrower window moves the button, which adds exactly one line; its centre is then at
        // 1000 / 2 = 500.
        Assert.Equal(placed + 1, QuitLines());
        Assert.Equal(500, LastPlaceOf("Quit").X, 1);
    }

    [Fact]
    public void The_savegame_a_start_found_is_logged_once_with_its_game_time_and_a_fresh_one_as_not_saved_yet()
    {
        RunUntil(() => _log.Lines.Any(l => l.Message == "scene IdleCity loaded"));

        var found = _log.Lines.Where(l => l.Message.StartsWith("savegame ", StringComparison.Ordinal)).ToList();
        var line = Assert.Single(found).Message;
        // A fresh start was never written: its log says so rather than showing a stamp that is no date.
        Assert.Matches(@"^savegame [0-9a-f-]{36} found at game time [0-9]+, not saved yet$", line);
        Assert.DoesNotContain(_log.Lines, static l => l.Message.Contains("0001-01-01", StringComparison.Ordinal));
    }

    [Fact]
    public void The_city_is_said_ready_to_play_once_after_the_loading_screen_has_gone()
    {
        RunUntil(() => _log.Lines.Any(static l => l.Message == "the city is ready to play"));
        // RunUntil returns right after the frame that logged the line, so this sees the scenes as
        // they were at that moment.
        Assert.False(_host.Engine.Scenes.IsLoaded((int)SceneIndex.LoadingScreen), "said ready under the loading screen");

        Frames(30);
        Assert.Single(_log.Lines, static l => l.Message == "the city is ready to play");
    }

    [Fact]
    public void The_play_log_follows_a_call_from_its_ringing_to_its_payment_and_the_cash_it_brought()
    {
        RunUntil(() => _log.Lines.Any(l => l.Message == "scene IdleCity loaded"));
        Frames(2);
        var city = _host.SceneScope(global::Pyrelane.Game.Cities.Settings.CityConfig.LevelScene(0))!;
        var cash = city.Resolve<ICashPersistence>().Cash;
        var before = cash.Value;
        var calls = city.Resolve<IFireStationModels>().GetFireStation(1).IncidentModelPool;
        // Lines logged before this point are skipped, so earlier calls and cash changes cannot
        // match.
        var start = _log.Lines.Count;
        var call = calls.SpawnIncident(IncidentType.Fire);
        // Each change of state is followed by a frame of its own, so the log can report ringing,
        // taken and paid in turn.
        Frames(1);
        call.SetState(IncidentStateType.CallProcessing);
        Frames(1);
        call.Complete();
        Frames(1);

        // The station may have rung already: only the call spawned here is followed.
        var lines = _log.Lines.Skip(start).Select(l => l.Message).ToList();
        var ringing = lines.FindIndex(l => Regex.IsMatch(l, "^call [0-9]+ of station 1 ringing$"));
        // "call 3 of station 1 ringing" yields "3". If no call rang, the number stays empty and
        // the assertion below fails with the last lines instead of an index error.
        var number = ringing < 0 ? "" : lines[ringing].Split(' ')[1];
        var taken = lines.IndexOf($"call {number} of station 1 taken by an operator");
        var paid = lines.IndexOf($"call {number} of station 1 paid");
        // A missing line has index -1, so the comparisons catch an absent step as well as one out
        // of order.
        Assert.True(ringing >= 0 && taken > ringing && paid > taken, string.Join(Environment.NewLine, lines.TakeLast(20)));
        Assert.True(cash.Value > before);
        // Takes the first cash line from the payment onwards, which shows the balance rounded to
        // whole units.
        Assert.Equal(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"cash {cash.Value:F0}"), lines.Skip(paid).First(l => l.StartsWith("cash ", StringComparison.Ordinal)));
        Frames(5);
        // Looks only at lines added after the list was taken. The space after the number keeps
        // call 1 from matching call 12.
        Assert.DoesNotContain(_log.Lines.Skip(start + lines.Count), l => l.Message.StartsWith($"call {number} ", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        _game.Dispose();
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private int QuitLines() => _log.Lines.Count(l => l.Message.StartsWith("button \"Quit\" shown", StringComparison.Ordinal));

    /// <summary>
    /// Uses the latest logged place, since a button is logged again when it moves, and throws if
    /// there is none. "button "Quit" shown at 440,500 size 400x120 pixels" gives the centre (440 +
    /// 200, 500 + 60) = (640, 560).
    /// </summary>
    private Vector2 LastPlaceOf(string button)
    {
        var match = _log.Lines.Select(l => Place().Match(l.Message)).LastOrDefault(m => m.Success && m.Groups[1].Value == button)
            ?? throw new InvalidOperationException($"No place of {button} was logged");
        float At(int group) => float.Parse(match.Groups[group].Value, System.Globalization.CultureInfo.InvariantCulture);
        return new Vector2(At(2) + (At(4) / 2), At(3) + (At(5) / 2));
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The clock moves by the same step as the game and before it, so code reading the time
            // during the frame sees the new time.
            _clock.Advance(_frame);
            _game.Advance(_frame);
            MarkIntroductionCompleted();
        }
    }

    /// <summary>A player past the introduction, whose Escape is not held back by the lesson: marked as the savegame loads.</summary>
    private void MarkIntroductionCompleted()
    {
        // Does nothing before the savegame scene is loaded or when this scope was already handled;
        // a newly loaded savegame brings a new scope and is marked again.
        if (_host.SceneScope((int)SceneIndex.Savegame) is not { } savegame || ReferenceEquals(savegame, _introductionMarkedIn))
            return;
        // Remembered before the lookup, so a scope without tutorial data is not tried again every
        // frame.
        _introductionMarkedIn = savegame;
        if (savegame.TryResolve<ITutorialPoolPersistence>(out var tutorials))
            tutorials[TutorialType.IntroductionTutorial].IsCompleted.Value = true;
    }

    private void RunUntil(Func<bool> condition)
    {
        // The condition is tested before each frame, so no frame runs if it already holds.
        for (var i = 0; i < 600 && !condition(); i++)
            Frames(1);
        Assert.True(condition(), "the game did not get there in 600 frames");
    }

    /// <summary>
    /// Group 1 is the frame number; group 2 matches only when the loading screen covered the frame.
    /// A line that reports a drawing time does not match at all.
    /// </summary>
    [GeneratedRegex(@"^start frame (\d+): update \d+\.\d ms, drawing none(, under the loading screen)?$")]
    private static partial Regex StartFrame();

    /// <summary>
    /// The groups are name, left, top, width and height. Left and top may be negative for a button
    /// partly off the window.
    /// </summary>
    [GeneratedRegex("""^button "(.+)" shown at (-?\d+),(-?\d+) size (\d+)x(\d+) pixels$""")]
    private static partial Regex Place();

    /// <summary>
    /// Starts empty and lives only in memory, so no preferences carry over from one host to
    /// another.
    /// </summary>
    private sealed class MemoryStorage : IPreferencesStorage
    {
        private string? _text;

        public string? Read() => _text;

        public void Write(string contents) => _text = contents;

        public void SetAside() => _text = null;
    }

    /// <summary>
    /// Keeps errors only, so that a test can require that a run reported none.
    /// </summary>
    private sealed class GameConsole : ILogConsole
    {
        public List<string> Errors { get; } = [];

        public void Log(string text)
        {
        }

        public void Warning(string text)
        {
        }

        public void Error(string text) => Errors.Add(text);
    }
}
