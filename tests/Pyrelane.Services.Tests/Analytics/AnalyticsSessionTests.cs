using System.Reactive.Concurrency;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.Analytics.Envelope;
using Pyrelane.Services.Analytics.Envelope.Device;
using Pyrelane.Services.Analytics.Installers;
using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Analytics.Transport;
using Pyrelane.Services.LiveOps.Storage;
using Pyrelane.StandIns.Analytics;

namespace Pyrelane.Services.Tests.Analytics;

public sealed class AnalyticsSessionTests
{
    /// <summary>Stands for the network beyond the machine: it counts every request that reaches it and answers none.</summary>
    private sealed class OffMachine : HttpMessageHandler
    {
        /// <summary>
        /// A field and not a property, because Interlocked.Increment needs a reference to it;
        /// requests may arrive on several threads.
        /// </summary>
        public int Requests;

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Counted before the throw, so an attempt still shows in the final assertion even if
            // the client catches the exception and carries on.
            Interlocked.Increment(ref Requests);
            throw new HttpRequestException("A request left the machine");
        }
    }

    private sealed class Network : INetworkConnectionProvider
    {
        /// <summary>
        /// Connected from the start and left so; this session has no offline phase.
        /// </summary>
        public IReadOnlyReactiveProperty<bool> IsConnected { get; } = new ReactiveProperty<bool>(true);
    }

    /// <summary>
    /// Frame time stands still here; what moves the session on is the scheduler, advanced by hand.
    /// </summary>
    private sealed class Frames : IFrameTime
    {
        public long FrameCount => 0;
        public double DeltaTime => 0;
        public double UnscaledDeltaTime => 0;
        public double Time => 0;
        public double UnscaledTime => 0;
        public double FixedDeltaTime => 0;
        public double FixedTime => 0;
        public double TimeScale => 1;
        public double RealTimeSinceStartup => 0;
    }

    private sealed class PlayerIds : IPlayerIdStorage
    {
        public string? Get() => "player-1";
    }

    /// <summary>
    /// One object serves both interfaces, and the test binds the same instance under each.
    /// </summary>
    private sealed class Platform : IDevicePlatform, IMetadataLanguages
    {
        public string DeviceUniqueIdentifier => "install-device-1";
        public string ApplicationIdentifier => "com.pyrelane.game";
        public string PlatformName => "Android";
        public bool IsIPhone => false;
        public string OperatingSystemDescription => "Linux";
        public string DeviceModel => "Desktop";
        public int ScreenWidth => 1280;
        public int ScreenHeight => 800;
        public long SystemMemorySizeMb => 8192;
        public NetworkReachability Reachability => NetworkReachability.ReachableViaLocalAreaNetwork;
        public string TimeZoneStandardName => "UTC";
        public string? DeviceLanguage => "en_US";
        public string? GameLanguage => "en";
    }

    /// <summary>
    /// The positional parameter becomes the property that the interface asks for.
    /// </summary>
    private sealed record Savegame(bool ShouldUseSavegameIdInsteadOfPlayFabId) : IClientMetadataSavegame;

    [Fact]
    public void A_whole_session_bound_by_the_installers_reaches_the_stand_ins_and_opens_no_connection_off_the_machine()
    {
        using var folder = new TempFolder();
        var scheduler = new HistoricalScheduler(new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero));
        var clock = new SchedulerClock(scheduler);
        var endpoints = new EndpointServiceStandIn("endpoints.pyrelane.invalid", "https://hub.pyrelane.invalid/events", clock);
        var hub = new EventHubStandIn("hub.pyrelane.invalid", endpoints);
        var geolocation = new GeolocationStandIn("geo.pyrelane.invalid", clock);
        var offMachine = new OffMachine();
        using var http = new HttpClient(new StandInHttpHandler([endpoints, hub, geolocation], offMachine))
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
        // Both events of the session fit one batch of three, so neither waits for a batch to fill
        // up; passing time alone must send them.
        var settings = new DataPlatformSettings(new DataPlatformConfig(GeolocationAccessKey: "key", EventCacheMaxBatchSize: 3),
            new DataPlatformEndpointConfig("https://endpoints.pyrelane.invalid/debug", "https://endpoints.pyrelane.invalid/release"),
            "https://geo.pyrelane.invalid", folder.Path, false, "com.pyrelane.game");
        var devicePlatform = new Platform();
        var build = new TestBuild();

        // The doubles bound here are what the installer's own bindings take. The scope is disposed
        // before the HTTP client and the folder, both declared earlier.
        using var project = Scope.CreateRoot("Project", scope =>
        {
            scope.BindInstance(new RecordingLogger()).As<IMVPLogger>();
            scope.BindInstance(new TestDispatcher()).As<IDispatcher>();
            scope.BindInstance(new Frames()).As<IFrameTime>();
            scope.BindInstance(clock).As<IWallClock>();
            scope.BindInstance(new Network()).As<INetworkConnectionProvider>();
            scope.BindInstance(new MemoryPreferences()).As<IPreferencesStore>();
            scope.BindInstance(build).As<IBuildInfoProvider>().As<IRuntimePlatformService>();
            scope.BindInstance(new PackageVersionProvider([])).As<IPackageVersionProvider>();
            scope.BindInstance(new PlayerIds()).As<IPlayerIdStorage>();
            scope.BindInstance(new TestAccounts()).As<IKSStorage>();
            // Has a preferences store of its own, apart from the one bound above, so attribution
            // data does not mix with the client's.
            scope.BindInstance(new AttributionStandIn(new MemoryPreferences(), scheduler)).As<IAttributionSdk>();
            scope.BindInstance(devicePlatform).As<IDevicePlatform>().As<IMetadataLanguages>();
            // The same scheduler is given for both places, so all of the client's timing follows
            // the one loop below.
            scope.Install(new DataPlatformClientInstaller("store-1", settings, new DataPlatformPlatform(http, scheduler, scheduler,
                new DeviceFactsStandIn(), new TestRegion("DE"))));
        });
        // Done before the SDK is resolved and used. With the flag false, the envelope's PlayFabId
        // is expected to be the value PlayerIds returns.
        project.Resolve<ClientMetadata>().SetSavegame(new Savegame(false));
        // Lets the metadata model make its country lookup, which the last assertion looks for.
        project.Resolve<IMetadataModel>().AllowGeoClientCall();
        var sdk = project.Resolve<IDataPlatformSdk>();
        sdk.Publish(new SessionStartPayload());
        sdk.Publish(new ProgressionMilestoneEventPayload("FirstStation", null));

        // Three virtual minutes in quarter-second steps are 720 advances with no real waiting;
        // small steps let answers and timers take turns.
        var end = scheduler.Now + TimeSpan.FromMinutes(3);
        while (scheduler.Now < end)
            scheduler.AdvanceBy(TimeSpan.FromMilliseconds(250));

        Assert.Equal(0, offMachine.Requests);
        var envelopes = hub.ParsedEnvelopes;
        // Compared as a sequence, so the hub must receive the events in the order they were
        // published and no others.
        Assert.Equal(["SessionStart", "ProgressionMilestone"], envelopes.Select(e => e.GetProperty("EventName").GetString()));
        // Counts an envelope's top-level keys. A key added or removed changes this number, here
        // and in the transport tests.
        Assert.All(envelopes, e => Assert.Equal(46, e.EnumerateObject().Count()));
        // Shows that the id travelled from the bound storage through ClientMetadata into the
        // envelope.
        Assert.Equal("player-1", envelopes[0].GetProperty("PlayFabId").GetString());
        Assert.NotEmpty(geolocation.Lookups.Items);
    }
}
