using System.Reactive.Subjects;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Composition;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging.Backend;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.Integration;
using Pyrelane.Services.LiveOps;
using Pyrelane.Services.LiveOps.RemoteContent;
using Pyrelane.Services.LiveOps.ServerClock;
using Pyrelane.Services.LiveOps.SignIn;
using Pyrelane.Services.Settings;
using Pyrelane.StandIns.Backend;
using Pyrelane.StandIns.SignIn;

namespace Pyrelane.Services.Tests.Integration;

/// <summary>
/// One installation of the game on disk: its data folder, preferences, platform account and a local backend that
/// outlive any one run. <see cref="Launch"/> builds the project and game-root scopes as the game does.
/// </summary>
public sealed class LiveOpsGame : IDisposable
{
    public static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(100);

    public LiveOpsGame()
    {
        Loop = new ManualFrameLoop(Log, new DateTimeOffset(2030, 6, 1, 12, 0, 0, TimeSpan.Zero));
        State = new LocalBackendState(Path.Combine(Folder, "backend"), "Production");
        Backend = new LocalBackendHandler(State, Loop.Driver.Post, Loop.Clock, new LiveOpsSettings().ApiKey, ContentFolder())
        {
            Connectivity = Connectivity,
        };
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("pyrelane-liveops").FullName;

    public RecordingLogger Log { get; } = new();

    public ManualFrameLoop Loop { get; }

    public ConnectivitySwitch Connectivity { get; } = new();

    public MemoryKeyValueStore Preferences { get; } = new();

    public LocalBackendState State { get; }

    public LocalBackendHandler Backend { get; }

    public Consent Privacy { get; } = new();

    public List<IDataPlatformPayload> Analytics { get; } = [];

    public List<string> Crashes { get; } = [];

    public Run? Current { get; private set; }

    /// <summary>Starts the game: the project scope, then the game-root scope with sign-in and live operations.</summary>
    public Run Launch()
    {
        Current?.Dispose();
        var platform = new FoundationPlatform(
            Loop.Driver, new RecordingConsole(Log), 7, new ApplicationInfo("1.4.0", "test.pyrelane", RuntimePlatform.Android, false),
            new NoPreferences(), new NoAssets(), Connectivity);
        var project = Scope.CreateRoot("Project", scope => scope.Install(new FoundationInstaller(platform)));
        var games = new StandInGameServices(Path.Combine(Folder, "platform", "player.json"), Loop.Driver.Post);
        var root = project.CreateChild("GameRoot", scope =>
        {
            scope.BindDisposers(DisposerType.GameRoot);
            scope.BindInstance<IKeyValueStore>(Preferences);
            scope.BindInstance(new HttpClient(Backend, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan });
            scope.BindInstance(new LiveOpsHost(Folder, "DE"));
            scope.BindInstance<INativeDeviceId>(new FixedDeviceId());
            scope.BindInstance<IGeoClient>(new NoGeo());
            scope.BindInstance<IDataPlatformSdk>(new RecordingAnalytics(Analytics));
            scope.BindInstance<ICrashReporter>(new RecordingCrashes(Crashes));
            scope.BindInstance<IPersonalizedContentConsent>(Privacy);
            scope.Install(new AuthenticationInstaller(games, Preferences, project.Resolve<IDispatcher>()));
            scope.Install(new ServerTimeInstaller());
            scope.Install(new LiveOpsInstaller());
        });
        Current = new Run(project, root, games);
        return Current;
    }

    public void Step(int frames = 1) => Loop.Step(Frame, frames);

    public void RunFor(TimeSpan time) => Loop.RunFor(time, Frame);

    public int Count(string pathPart) => Backend.Requests.Count(r => r.Contains(pathPart, StringComparison.Ordinal));

    public void Dispose()
    {
        Current?.Dispose();
        State.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private static string ContentFolder()
    {
        var folder = AppContext.BaseDirectory;
        while (!Directory.Exists(Path.Combine(folder, "content", "remote")))
            folder = Path.GetDirectoryName(folder)!;
        return Path.Combine(folder, "content", "remote");
    }

    /// <summary>One run of the game, from launch to quit.</summary>
    public sealed class Run(Scope project, Scope root, StandInGameServices games) : IDisposable
    {
        public StandInGameServices Platform => games;

        public T Get<T>() => root.Resolve<T>();

        public Task SignInReported => Get<FirstSignInReport>().Reported;

        public KSAutoInitStrategy Strategy => Get<KSAutoInitStrategy>();

        public IAccountService Account => Get<IAccountService>();

        public void Dispose()
        {
            root.Dispose();
            project.Dispose();
        }
    }

    public sealed class Consent : IPersonalizedContentConsent
    {
        private readonly Subject<System.Reactive.Unit> _changed = new();
        private bool _consent;

        public bool HasConsentStatusStored { get; private set; }

        public bool HasConsentKSPersonalizedContent => _consent;

        public IObservable<System.Reactive.Unit> OnPrivacyStateChanged => _changed;

        public void Decide(bool consent)
        {
            HasConsentStatusStored = true;
            _consent = consent;
            _changed.OnNext(System.Reactive.Unit.Default);
        }
    }

    private sealed class FixedDeviceId : INativeDeviceId
    {
        public string GetNativeId() => "device-of-the-test";
    }

    private sealed class NoGeo : IGeoClient
    {
        public Task<string> GetCountryCode() => Task.FromResult("YY");
    }

    private sealed class RecordingAnalytics(List<IDataPlatformPayload> sink) : IDataPlatformSdk
    {
        public void Publish(IDataPlatformPayload payload) => sink.Add(payload);
    }

    private sealed class RecordingCrashes(List<string> sink) : ICrashReporter
    {
        public void LogError(string message, Exception exception) => sink.Add(message);
    }

    private sealed class RecordingConsole(RecordingLogger log) : ILogConsole
    {
        public void Log(string text) => log.Lines.Add((Foundation.Logging.LogLevel.Information, text));

        public void Warning(string text) => log.Lines.Add((Foundation.Logging.LogLevel.Warning, text));

        public void Error(string text) => log.Lines.Add((Foundation.Logging.LogLevel.Error, text));
    }

    private sealed class NoAssets : IResourceAssets
    {
        public string? LoadText(string name) => name == CurrentVersion.AssetName
            ? """{"bundleIdentifier":"test.pyrelane","version":"1.4.0","buildNumber":1,"backendConfiguration":"Production"}"""
            : null;
    }

    private sealed class NoPreferences : IPreferencesStore
    {
        private readonly Dictionary<string, object> _values = [];

        public bool HasKey(string key) => _values.ContainsKey(key);

        public int GetInt(string key, int defaultValue) => _values.GetValueOrDefault(key) as int? ?? defaultValue;

        public void SetInt(string key, int value) => _values[key] = value;

        public string GetString(string key, string defaultValue) => _values.GetValueOrDefault(key) as string ?? defaultValue;

        public void SetString(string key, string value) => _values[key] = value;

        public void DeleteKey(string key) => _values.Remove(key);

        public void Save()
        {
        }
    }
}
