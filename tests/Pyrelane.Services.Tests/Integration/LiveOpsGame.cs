using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Composition;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging.Backend;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.Analytics.CrashReports;
using Pyrelane.Services.Analytics.Envelope;
using Pyrelane.Services.Analytics.Envelope.Device;
using Pyrelane.Services.Analytics.Transport;
using Pyrelane.Services.Integration;
using Pyrelane.Services.Integration.Features;
using Pyrelane.Services.LiveOps.RemoteContent;
using Pyrelane.Services.LiveOps.ServerClock;
using Pyrelane.Services.LiveOps.SignIn;
using Pyrelane.Services.LiveOps.Storage;
using Pyrelane.Services.Privacy;
using Pyrelane.Services.Privacy.PrivacyAnalytics;
using Pyrelane.Services.Tests.LiveOps;
using Pyrelane.Services.Tests.Privacy;
using Pyrelane.StandIns.Analytics;
using Pyrelane.StandIns.Backend;
using Pyrelane.StandIns.SignIn;

namespace Pyrelane.Services.Tests.Integration;

/// <summary>
/// One installation of the game on disk: its data folder, preferences, platform account and a local backend that
/// outlive any one run. <see cref="Launch"/> builds the project and game-root scopes as the game does.
/// </summary>
internal sealed class LiveOpsGame : IDisposable
{
    public static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(100);

    private readonly DeviceThread _thread = new();

    public LiveOpsGame()
    {
        Loop = new ManualFrameLoop(Log, new DateTimeOffset(2030, 6, 1, 12, 0, 0, TimeSpan.Zero));
        State = new LocalBackendState(Path.Combine(Folder, "backend"), "Production");
        Backend = new LocalBackendHandler(State, Loop.Driver.Post, Loop.Clock, BackendWorld.Keyed.ApiKey, BackendWorld.ContentFolder())
        {
            Connectivity = Connectivity,
        };
        Privacy = NewPrivacy();
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("pyrelane-liveops").FullName;

    public RecordingLogger Log { get; } = new();

    public ManualFrameLoop Loop { get; }

    public ConnectivitySwitch Connectivity { get; } = new();

    public MemoryKeyValueStore Preferences { get; } = new();

    public LocalBackendState State { get; }

    public LocalBackendHandler Backend { get; }

    public MemoryPreferences DevicePreferences { get; } = new();

    public DataPrivacyService Privacy { get; private set; } = null!;

    public List<IDataPlatformPayload> Analytics { get; } = [];

    public CrashReporterStandIn Crashes { get; } = new();

    /// <summary>The savegame cloud save reads and replaces; it outlives runs, as the files on disk do.</summary>
    public CloudSave.FakeLocalSavegame LocalSavegame { get; } = new();

    public Run? Current { get; private set; }

    /// <summary>Starts the game: the project scope, then the game-root scope with sign-in and live operations.</summary>
    public Run Launch()
    {
        Current?.Dispose();
        var platform = new FoundationPlatform(
            Loop.Driver, new RecordingConsole(Log), 7, new ApplicationInfo("1.4.0", "test.pyrelane", RuntimePlatform.Android, false),
            DevicePreferences, new NoAssets(), Connectivity);
        var installation = new InstallationDataStore(new DataPlatformPreferences(DevicePreferences)) { CountryCode = "DE" };
        Privacy = NewPrivacy();
        var project = Scope.CreateRoot("Project", scope => scope.Install(new FoundationInstaller(platform)));
        var games = new StandInGameServices(Path.Combine(Folder, "platform", "player.json"), Loop.Driver.Post);
        var root = project.CreateChild("GameRoot", scope =>
        {
            scope.BindDisposers(DisposerType.GameRoot);
            scope.BindInstance<IKeyValueStore>(Preferences);
            scope.BindInstance<IKSStorage>(new KSStorage(Preferences));
            scope.BindInstance(BackendWorld.Keyed);
            scope.BindInstance(new HttpClient(Backend, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan });
            scope.BindInstance(new LiveOpsHost(Folder));
            scope.BindInstance<INativeDeviceId>(new FixedDeviceId());
            scope.BindInstance<IInstallationMetadata>(installation);
            scope.BindInstance<IGeoClient>(new NoGeo());
            scope.BindInstance<IDataPlatformSdk>(new RecordingAnalytics(Analytics));
            scope.BindInstance(new CrashReportAdapter(Crashes));
            scope.BindInstance<IDataPrivacyService>(Privacy);
            scope.BindInstance<Services.Integration.CloudSave.ILocalSavegameProvider>(LocalSavegame);
            scope.Install(new AuthenticationInstaller(games, Preferences, project.Resolve<IDispatcher>()));
            scope.Install(new ServerTimeInstaller());
            // The backend's notifications need the device's notification service, which this game leaves out.
            scope.Install(new LiveOpsInstaller(optedOut: [Services.Integration.Features.KSOptionalFeature.LocalNotifications]));
        });
        Current = new Run(project, root, games);
        return Current;
    }

    // The privacy service reads the consent stored on the device, as each start of the game does.
    private DataPrivacyService NewPrivacy() => new(
        new DataPrivacyStorage(DevicePreferences), new CachedDataPrivacyAnalyticsEventBus(new PrivacyFixture.RecordingAnalytics(),
        DataPrivacyConfig.Shipped), DataPrivacyConfig.Shipped, Log);

    public void Step(int frames = 1) => Loop.Step(Frame, frames);

    public void RunFor(TimeSpan time) => Loop.RunFor(time, Frame);

    public int Count(string pathPart) => Backend.Requests.Count(r => r.Contains(pathPart, StringComparison.Ordinal));

    public void Dispose()
    {
        Current?.Dispose();
        State.Dispose();
        Directory.Delete(Folder, recursive: true);
        _thread.Dispose();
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

    private sealed class FixedDeviceId : INativeDeviceId
    {
        public string GetNativeId() => "device-of-the-test";
    }

    private sealed class NoGeo : IGeoClient
    {
        public IObservable<GeoResult> GetGeoData() => System.Reactive.Linq.Observable.Return(new GeoResult("YY", DateTime.MinValue));
    }

    private sealed class RecordingAnalytics(List<IDataPlatformPayload> sink) : IDataPlatformSdk
    {
        public void Publish(IDataPlatformPayload payload) => sink.Add(payload);

        public void Publish(string eventName, IReadOnlyDictionary<string, object?> payload)
        {
        }

        public void Publish(string eventName, object? payload)
        {
        }

        public void PublishImmediately(IDataPlatformPayload payload, bool excludeMetadata) => sink.Add(payload);
    }

    private sealed class RecordingConsole(RecordingLogger log) : ILogConsole
    {
        public void Log(string text) => log.Lines.Add((Foundation.Logging.LogLevel.Information, text, null));

        public void Warning(string text) => log.Lines.Add((Foundation.Logging.LogLevel.Warning, text, null));

        public void Error(string text) => log.Lines.Add((Foundation.Logging.LogLevel.Error, text, null));
    }

    private sealed class NoAssets : IResourceAssets
    {
        public string? LoadText(string name) => name == CurrentVersion.AssetName
            ? """{"bundleIdentifier":"test.pyrelane","version":"1.4.0","buildNumber":1,"backendConfiguration":"Production"}"""
            : null;
    }
}
