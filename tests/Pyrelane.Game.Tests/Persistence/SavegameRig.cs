/*
 * Builds the savegame loading and saving services for the tests of this namespace, on real files
 * in a temporary folder but with time, preferences, logging and build details under the test's
 * control. A test plants files with WriteFile and Stored and loads with LoadLocal, or starts a
 * schedule and then flushes the writer. The services share one logger, one frame loop and one
 * preference store, so what one of them does can be seen through the rig's properties. The rig has
 * to be disposed, which flushes pending writes and deletes the folder.
 */
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.Persistence;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Errors;
using Pyrelane.Game.Persistence.Json;
using Pyrelane.Game.Persistence.Loading;
using Pyrelane.Game.Persistence.Logging;
using Pyrelane.Game.Persistence.Migrations;
using Pyrelane.Game.Persistence.Saving;
using Pyrelane.Game.Persistence.Scene;
using Pyrelane.Game.Persistence.Storage;
using Pyrelane.Game.Shell.Preferences;

namespace Pyrelane.Game.Tests.Persistence;

/// <summary>The savegame services over a temporary folder and a manual frame loop, wired as the game wires them.</summary>
public sealed class SavegameRig : IDisposable
{
    /// <summary>
    /// The properties with initialisers, such as Logger, Preferences and AccessLock, are set before
    /// this body runs. The others depend on one another and must keep this order: a service moved
    /// above one it takes would be handed null.
    /// </summary>
    public SavegameRig()
    {
        PlayerPrefs = new PlayerPrefsService(Preferences);
        // The system picks a new name each time, so tests that run side by side do not meet in one
        // folder.
        Directory = System.IO.Directory.CreateTempSubdirectory("savegame-tests").FullName;
        Loop = new ManualFrameLoop(Logger);
        // The savegame folder lies one level below the temporary one, so a test can notice a file
        // that lands beside it.
        Paths = new SavegamePathProvider(Path.Combine(Directory, "data"));
        Health = new SavegameWriteHealth(Loop.Driver, Paths, Logger);
        Writer = new AsyncLocalSavegameFileWriter(Paths, AccessLock, Health);
        // The fixed seed makes the random values drawn by the factory the same in each run.
        Factory = new SavegameFactory(Version, Parser, new FixedBuildInfo(), Loop.Driver.UnscaledScheduler, TimeZone,
            new RandomProvider(new Random(7)));
        // The migrations get the rig's own preferences, so a test can read afterwards what a step
        // stored outside the document.
        var migrations = new MigrationService(GameMigrations.All(Loop.Driver.UnscaledScheduler, Preferences), Version);
        Loader = new SavegameLoader(Version, migrations, Converter);
        Keeper = new SavegameKeeper(Paths, Loop.Driver.UnscaledScheduler, Logger);
        // The primary and backup fetchers have the same type, so swapping them would compile and
        // silently reverse which file is which.
        LoaderService = new SavegameLoaderService(
            Loader, new TextSavegameFetcher(), FileSavegameFetcher.Primary(Paths), FileSavegameFetcher.Backup(Paths),
            Factory, new SavegameValidator(Cities), Keeper, Paths, PlayerPrefs, Writer, Logger, ErrorPanel, SceneSignals);
        // Collects the errors in the order the panel receives them, which lets a test check that
        // the panel opened once or not at all.
        ErrorPanel.OnError.Subscribe(PanelErrors.Add);
    }

    /// <summary>
    /// This name hides System.IO.Directory inside the class, which is why the calls below spell out
    /// the full name.
    /// </summary>
    public string Directory { get; }

    /// <summary>The device's zone, UTC until a test moves it.</summary>
    public FixedTimeZone TimeZone { get; } = new();

    /// <summary>
    /// Time on this loop moves only when a test steps it.
    /// </summary>
    public ManualFrameLoop Loop { get; }

    public RecordingLogger Logger { get; } = new();

    public SavegamePathProvider Paths { get; }

    public AsyncLocalSavegameFileWriter Writer { get; }

    /// <summary>The gate a reader of the files holds; while a test holds it, queued writes wait.</summary>
    public SavegameAccessLock AccessLock { get; } = new();

    public SavegameWriteHealth Health { get; }

    public CurrentSavegameVersionProvider Version { get; } = new();

    public SavegameJsonParser Parser { get; } = new();

    /// <summary>
    /// Makes a new converter at each read, over the one shared parser.
    /// </summary>
    public CompressedSavegameConverter Converter => new(Parser, new GzipCompression());

    public SavegameFactory Factory { get; }

    public SavegameLoader Loader { get; }

    public SavegameLoaderService LoaderService { get; }

    /// <summary>The shipped city tables, read once for every rig; rigs of tests that run side by side share them.</summary>
    public static ICityDataPool Cities { get; } = new SharedCityDataPool(
        new CityDataPool(new ImportEntityProvider(new FileTableSource(GameData.ContentTests.Root)), new RecordingLogger()));

    public SavegameKeeper Keeper { get; }

    public SavegameLoadingErrorPanelTrigger ErrorPanel { get; } = new();

    public List<ILoadError> PanelErrors { get; } = [];

    /// <summary>
    /// The same store lies behind PlayerPrefs and the migrations.
    /// </summary>
    public MemoryPreferences Preferences { get; } = new();

    public PlayerPrefsService PlayerPrefs { get; }

    public SavegameSceneSignals SceneSignals { get; } = new();

    public string PrimaryPath => Paths.GetCompleteInternalPath();

    public string BackupPath => Paths.GetCompleteBackupPath();

    /// <summary>The stored text that the savers write for <paramref name="savegame"/>.</summary>
    public string Stored(Savegame savegame) => Parser.ToJson(Converter.ToStorable(savegame));

    /// <summary>
    /// Writes past the writer, without its queue, lock or temporary file, so a test can plant
    /// broken text. It creates the folder first, because a test may plant a file before anything
    /// has been saved.
    /// </summary>
    public void WriteFile(string path, string text)
    {
        System.IO.Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>Loads both files; the outcome is settled before the call returns.</summary>
    public (Savegame? Savegame, ILoadError? Error) LoadLocal()
    {
        Savegame? loaded = null;
        ILoadError? error = null;
        // Exactly one callback is expected to have run by the time Then returns. If the load were
        // still pending, both values would come back null.
        LoaderService.LoadLocal().Then(s => loaded = s, e => error = e);
        return (loaded, error);
    }

    /// <summary>
    /// Called without savers it uses the default pair; a test that passes its own replaces that
    /// pair completely. The schedule works on the rig's writer and loop, and tests start it with
    /// Resume.
    /// </summary>
    public SavegameScheduler<SavegameData> Schedule(Savegame? savegame, IDisposer disposer, params ISavegameSaver[] savers) =>
        new(savers.Length > 0 ? savers : DefaultSavers(), savegame, new EngineDispatcher(Loop.Driver), disposer,
            Loop.Driver.UnscaledScheduler, Writer, new SavegameLogger(Logger));

    /// <summary>
    /// Builds new savers at each call, so two schedules do not share saver state, though they share
    /// the writer.
    /// </summary>
    public ISavegameSaver[] DefaultSavers() =>
    [
        new LocalSaver(Parser, Converter, Writer, 15),
        new BackupSaver(Parser, Converter, Writer, 60),
    ];

    public void Dispose()
    {
        // Queued writes must land before the folder goes, or they would run against a folder that
        // is being deleted. A test that holds AccessLock has to release it first, since queued
        // writes wait for it.
        Writer.Flush();
        System.IO.Directory.Delete(Directory, recursive: true);
    }

    /// <summary>A scheduler that only tells the time, for migrations run outside a frame loop.</summary>
    public sealed class FixedScheduler : System.Reactive.Concurrency.IScheduler
    {
        /// <summary>
        /// A fixed time makes what a migration derives from the clock repeatable.
        /// </summary>
        public DateTimeOffset Now { get; } = new(2030, 1, 1, 0, 0, 0, TimeSpan.Zero);

        /// <summary>
        /// The three overloads throw, so a migration that tries to put work off fails at once
        /// instead of losing that work unnoticed.
        /// </summary>
        public IDisposable Schedule<TState>(TState state, Func<System.Reactive.Concurrency.IScheduler, TState, IDisposable> action) =>
            throw new NotSupportedException();

        public IDisposable Schedule<TState>(
            TState state, TimeSpan dueTime, Func<System.Reactive.Concurrency.IScheduler, TState, IDisposable> action) =>
            throw new NotSupportedException();

        public IDisposable Schedule<TState>(
            TState state, DateTimeOffset dueTime, Func<System.Reactive.Concurrency.IScheduler, TState, IDisposable> action) =>
            throw new NotSupportedException();
    }

    /// <summary>
    /// Passes calls on to one inner pool, one at a time, because the static instance is reached by
    /// tests on several threads.
    /// </summary>
    private sealed class SharedCityDataPool(ICityDataPool pool) : ICityDataPool
    {
        /// <summary>
        /// One lock for both getters, since they reach the same inner pool.
        /// </summary>
        private readonly Lock _gate = new();

        public ICityData GetCityData(Pyrelane.Game.Cities.CityId cityId)
        {
            lock (_gate)
                return pool.GetCityData(cityId);
        }

        public ICityData GetEventCityData(Pyrelane.Game.Cities.EventTheme eventTheme)
        {
            lock (_gate)
                return pool.GetEventCityData(eventTheme);
        }

        /// <summary>
        /// Does nothing, so nothing reaches the inner pool outside the lock; a city is fetched when
        /// a getter asks for it.
        /// </summary>
        public void Prepare(Pyrelane.Game.Cities.CityId cityId)
        {
        }
    }

    /// <summary>
    /// Fixed answers, so a new savegame does not depend on the machine or build that runs the
    /// tests.
    /// </summary>
    private sealed class FixedBuildInfo : IBuildInfoProvider
    {
        public bool IsDebugBuild => true;

        public string Version => "2.0.0";

        public int BuildNumber => 900;

        public string BundleIdentifier => "test";

        public BackendConfiguration BackendConfiguration => default;

        public bool IsDevelopmentBackend => true;

        public bool IsReleaseBackend => false;

        public RuntimePlatform Platform => default;

        public bool IsAndroid => true;

        public bool IsIos => false;

        public bool IsEditor => false;

        public string? CheatVersion { get; set; }

        public bool ForceProduction { get; set; }
    }
}
