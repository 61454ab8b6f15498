using System.Collections;
using System.Reactive;
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Analytics.Envelope;
using Pyrelane.Services.Analytics.Envelope.Device;
using Pyrelane.Services.Analytics.Health;
using Pyrelane.Services.Analytics.Transport;
using Pyrelane.Services.Analytics.Transport.Cache;
using Pyrelane.Services.Analytics.Transport.Http;
using Pyrelane.Services.LiveOps.Accounts;
using Pyrelane.Services.LiveOps.Storage;
using Pyrelane.StandIns.Analytics;

namespace Pyrelane.Services.Tests.Analytics;

/// <summary>The wall clock of a virtual-time scheduler.</summary>
public sealed class SchedulerClock(IScheduler scheduler) : IWallClock
{
    /// <summary>
    /// Taken at construction, so Elapsed counts from the clock's creation and not from the
    /// scheduler's start.
    /// </summary>
    private readonly DateTimeOffset _start = scheduler.Now;

    public DateTimeOffset Now => scheduler.Now;

    public TimeSpan Elapsed => scheduler.Now - _start;
}

/// <summary>A dispatcher whose only living stream is the pause signal.</summary>
public sealed class TestDispatcher : IDispatcher
{
    /// <summary>
    /// A test pushes true for a pause and false for a return; the enter and leave streams below are
    /// both filtered from this one.
    /// </summary>
    public Pyrelane.Foundation.Reactive.Subject<bool> Pause { get; } = new();

    /// <summary>
    /// Throws rather than ignoring the routine, so code that comes to depend on a coroutine fails
    /// here instead of silently doing nothing.
    /// </summary>
    public IDisposable StartCoroutine(IEnumerator routine) => throw new NotSupportedException();

    public IObservable<bool> OnApplicationPause() => Pause;

    public IObservable<Unit> OnApplicationPauseEnter() => Pause.Where(p => p).Select(_ => Unit.Default);

    public IObservable<Unit> OnApplicationPauseLeave() => Pause.Where(p => !p).Select(_ => Unit.Default);

    /// <summary>
    /// Never neither emits nor completes, so a quit cannot be signalled this way; tests end a run
    /// by disposing the rig.
    /// </summary>
    public IObservable<Unit> OnApplicationQuit() => Observable.Never<Unit>();

    public IObservable<Unit> EveryUpdate => Observable.Never<Unit>();

    public IObservable<Unit> EveryLateUpdate => Observable.Never<Unit>();

    public IObservable<Unit> EveryFixedUpdate => Observable.Never<Unit>();
}

/// <summary>
/// Fixed ids except the settable ones, which let a test hold a value back and supply it later, as
/// with a null PlayFabId.
/// </summary>
public sealed class TestClient : IClientMetadata
{
    public string? PlayFabId { get; set; } = "player-1";
    public string? QuillmoorId => "account-1";
    public string? SavegameId => "save-1";
    public string? GooglePlayId => "";
    public string? AppleGameCenterId => "";
    public string? FacebookId => "";
    public string? AppId => "app-1";
    public string? AppBuildNumber { get; set; } = "1.0.0";
    public string? BuildHash => "";
    public string? MobileAdvertiserId => "ad-id";
    public string? CorvadelToken => null;
    public string? DataPlatformVersion => "1.0";
    public string? BillingCountry => "";
}

public sealed class TestDevice : IDeviceMetadata
{
    public string? DeviceId { get; set; } = "device-1";
    public string? DeviceLanguage => "en_US";
    public string? GameLanguage => "en";
    public string? BundleIdentifier => "com.pyrelane.game";
    public string? OperatingSystem => "Android";
    public string? OperatingSystemVersion => "14";
    public string? DeviceModel => "Desktop";
    public string? Resolution => "1280x800";
    public long RamSizeMb => 8000;
    /// <summary>
    /// Stays at this moment however far the scheduler advances; it equals the rig's default start
    /// time and no more.
    /// </summary>
    public DateTime CurrentTimeUtc => new(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    public string? CurrentTimeZone => "UTC";
    public bool OnWifi => true;
}

public sealed class TestAttribution : IAttributionMetadata
{
    public bool? Organic => true;
    public string? MediaSource => "";
    /// <summary>
    /// Settable because an empty id counts as a missing essential value and holds back sending.
    /// </summary>
    public string? Id { get; set; } = "install-1";
}

/// <summary>
/// The constructor's code is only the first value; it may be null and may be replaced later.
/// </summary>
public sealed class TestRegion(string? code) : IDeviceRegion
{
    public string? TwoLetterRegionCode { get; set; } = code;
}

/// <summary>Health figures that never change.</summary>
public sealed class FixedHealth : IFPSProvider, IStorageStats, IMemoryUsageProvider
{
    public float FPS => 60;
    /// <summary>
    /// The sizes all differ, so a figure that lands in the wrong place can be told from the right
    /// one.
    /// </summary>
    public float CurrentPersistentDataSize => 1;
    public float CurrentAndroidAppSize => 2;
    public float CurrentAndroidCacheSize => 3;
    public float CurrentAndroidDataSize => 4;
    public float CurrentAndroidExternalCacheSize => 5;
    public long GetRamUsageMb() => 100;
    public long GetTotalAllocatedMemoryMb() => 200;
    public long GetTotalReservedMemoryMb() => 300;
    public bool ComputeShaderSupported => false;
}

/// <summary>
/// The whole analytics client over the in-process stand-ins, on one virtual-time scheduler. Several runs may share a
/// data folder and preferences, as restarts of the game do.
/// </summary>
public sealed class AnalyticsRig : IDisposable
{
    /// <summary>
    /// Public so that a test can search the log for exactly the key the default configuration
    /// carries.
    /// </summary>
    public const string GeolocationKey = "GEO-SECRET-4711";

    /// <summary>
    /// Folder and preferences belong to the caller and are not cleaned up here. A null scheduler or
    /// configuration gets a default, while a null sender is passed on as it is.
    /// </summary>
    public AnalyticsRig(string folder, MemoryPreferences preferences, bool online = true, string? region = "DE",
        HistoricalScheduler? scheduler = null, DataPlatformConfig? config = null, IScheduler? sender = null)
    {
        Folder = folder;
        Preferences = preferences;
        Scheduler = scheduler ?? new HistoricalScheduler(new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero));
        var clock = new SchedulerClock(Scheduler);
        EndpointService = new EndpointServiceStandIn("endpoints.pyrelane.invalid", "https://hub.pyrelane.invalid/events", clock);
        Hub = new EventHubStandIn("hub.pyrelane.invalid", EndpointService);
        Geolocation = new GeolocationStandIn("geo.pyrelane.invalid", clock, "US");
        // The infinite time-out is required: ObservableHttpWrapper refuses a client with a
        // time-out of its own, and HttpClient has one by default.
        var client = new HttpClient(new StandInHttpHandler([EndpointService, Hub, Geolocation])) { Timeout = Timeout.InfiniteTimeSpan };
        var http = new ObservableHttpWrapper(client, Scheduler);
        // Setting its value during a test is how the connection is lost or regained.
        Online = new ReactiveProperty<bool>(online);
        Connectivity = new DataPlatformConnectivityProvider(Online, http, Scheduler, Scheduler, sender);
        // Three events to a batch keeps cache tests small: seven events make batches of three,
        // three and one. A caller's own configuration replaces the key as well.
        Config = config ?? new DataPlatformConfig(GeolocationAccessKey: GeolocationKey, EventCacheMaxBatchSize: 3);
        var prefs = new DataPlatformPreferences(preferences);
        Fetcher = new EndpointFetcher(new DataPlatformEndpointConfig("https://endpoints.pyrelane.invalid/debug",
            "https://endpoints.pyrelane.invalid/release"), Connectivity, Logger, true, "com.pyrelane.game");
        ConnectivityMeta = new ConnectivityMetaData(Fetcher, Connectivity);
        var health = new FixedHealth();
        Region = new TestRegion(region);
        Metadata = new MetadataModel(Logger, Connectivity, Client, Device, Attribution, ConnectivityMeta,
            new GeolocationClient("https://geo.pyrelane.invalid", Config, Connectivity, Logger), Region,
            new TechnicalHealthSources(health, health, health), new InstallationDataStore(prefs));
        // Comes last because it takes nearly everything made above. Its storage works in the given
        // folder, which is what makes a second rig behave like a restart.
        Sdk = new DataPlatformSdk(Config, Logger, Dispatcher, Connectivity, Fetcher, Metadata, new DataPlatformStorage(folder), prefs);
    }

    public string Folder { get; }
    public MemoryPreferences Preferences { get; }
    public HistoricalScheduler Scheduler { get; }
    public EndpointServiceStandIn EndpointService { get; }
    public EventHubStandIn Hub { get; }
    public GeolocationStandIn Geolocation { get; }
    public ReactiveProperty<bool> Online { get; }
    public DataPlatformConnectivityProvider Connectivity { get; }
    public DataPlatformConfig Config { get; }
    /// <summary>
    /// This and the other initialised properties are set before the constructor's body runs, which
    /// already uses them.
    /// </summary>
    public RecordingLogger Logger { get; } = new();
    public TestDispatcher Dispatcher { get; } = new();
    public TestClient Client { get; } = new();
    public TestDevice Device { get; } = new();
    public TestAttribution Attribution { get; } = new();
    public TestRegion Region { get; }
    public EndpointFetcher Fetcher { get; }
    public ConnectivityMetaData ConnectivityMeta { get; }
    public MetadataModel Metadata { get; }
    public DataPlatformSdk Sdk { get; }

    /// <summary>Lets virtual time pass in small steps, so stand-in answers and timers interleave as in a real run.</summary>
    public void Run(TimeSpan duration)
    {
        // Whole steps only, so a duration that is no multiple of 250 ms overshoots: 600 ms takes
        // three steps and ends at 750 ms. Zero or less does nothing.
        var end = Scheduler.Now + duration;
        while (Scheduler.Now < end)
            Scheduler.AdvanceBy(TimeSpan.FromMilliseconds(250));
    }

    /// <summary>
    /// Ends the parts in the reverse of their building order, so the SDK stops while what it was
    /// built on is still alive. Events not yet on disk are kept through this call, as the restart
    /// tests rely on.
    /// </summary>
    public void Dispose()
    {
        Sdk.Dispose();
        Metadata.Dispose();
        ConnectivityMeta.Dispose();
        Fetcher.Dispose();
    }
}

/// <summary>A data folder removed after the test.</summary>
public sealed class TempFolder : IDisposable
{
    /// <summary>
    /// Each instance gets a new folder of its own, so tests running side by side do not share a
    /// cache.
    /// </summary>
    public string Path { get; } = Directory.CreateTempSubdirectory("pyrelane-analytics-").FullName;

    /// <summary>
    /// Deletes the contents as well. Declare the folder before the rig: using declarations are
    /// disposed in reverse, so the rig finishes with its files first.
    /// </summary>
    public void Dispose() => Directory.Delete(Path, true);
}

/// <summary>A development build on Android, optionally inside an authoring tool.</summary>
public sealed class TestBuild(bool isEditor = false) : IBuildInfoProvider, IRuntimePlatformService
{
    public bool IsDebugBuild => true;
    public string Version => "2.3.4";
    public int BuildNumber => 1;
    public string BundleIdentifier => "com.pyrelane.game";
    public BackendConfiguration BackendConfiguration => BackendConfiguration.Development;
    public bool IsDevelopmentBackend => true;
    public bool IsReleaseBackend => false;
    public RuntimePlatform Platform => RuntimePlatform.Android;
    public bool IsAndroid => true;
    public bool IsIos => false;
    public bool IsEditor => isEditor;
}

/// <summary>An account storage that holds one id.</summary>
public sealed class TestAccounts : IKSStorage
{
    public string AccountId { get; set; } = "account-9";
    public string AbTestSaveGameProgress => "";
    /// <summary>
    /// False even after the setter below was called with true, since that one drops its value.
    /// </summary>
    public bool GetLoggedInWithProviderPlatform(AuthenticationProvider provider) => false;
    public void SetLoggedInWithProviderPlatform(AuthenticationProvider provider, bool value)
    {
    }
}
