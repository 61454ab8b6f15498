using System.Text.Json;
using System.Text.Json.Serialization;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.Analytics.CrashReports;
using Pyrelane.Services.Analytics.Envelope;
using Pyrelane.Services.Analytics.Installers;
using Pyrelane.Services.Analytics.OutsideSdk;
using Pyrelane.Services.Analytics.Transport;
using Pyrelane.Services.LiveOps;
using Pyrelane.Services.Privacy;
using Pyrelane.StandIns.Analytics;
using Pyrelane.StandIns.Privacy;
using PrivacyAbTesting = Pyrelane.Services.Privacy.IClientAbTestingService;

namespace Pyrelane.App;

/// <summary>
/// The project scope's analytics client and privacy package: the transport over one HTTP client whose ".invalid"
/// hosts are answered by the local endpoint service, event hub and geolocation service, the envelope's metadata, and
/// the privacy service with the local consent service. Objects another part of the composition already bound (the
/// account storage, attribution) are used as they are.
/// </summary>
public sealed class AnalyticsProjectInstaller(GamePlatform platform, FrameDriver frames) : IInstaller
{
    public const string AppStoreId = "pyrelane-store";

    public void InstallBindings(IScopeBuilder scope)
    {
        var settings = ServiceSettings.Load(platform.DataFolder);
        scope.BindInstance(settings).AsSelf();
        var endpoints = new EndpointServiceStandIn(new Uri(settings.AnalyticsEndpointRelease).Host, settings.EventHub, frames.Clock);
        var hub = new EventHubStandIn(new Uri(settings.EventHub).Host, endpoints);
        var geolocation = new GeolocationStandIn(new Uri(settings.GeolocationAddress).Host, frames.Clock);
        scope.BindInstance(endpoints).AsSelf();
        scope.BindInstance(hub).AsSelf();
        scope.BindInstance(geolocation).AsSelf();
        var offMachine = new OffMachineRequests();
        scope.BindInstance(offMachine).AsSelf();
        // Not bound by its type: the analytics client's HTTP client is its own, apart from any other service's.
        var standIns = new StandInHttpHandler([endpoints, hub, geolocation], offMachine);
        scope.BindInstance(standIns).AsSelf();
        var http = new HttpClient(standIns);

        if (!scope.HasBinding<IRuntimePlatformService>())
            scope.Bind<RuntimePlatformService>().AsInterfaces();
        scope.Bind<DesktopDevicePlatform>().AsInterfacesAndSelf();
        scope.Bind<PreferencesPlayerIdStorage>().AsInterfaces();
        if (!scope.HasBinding<IKSStorage>())
            scope.BindMethod<IKSStorage>(s => new KSStorage(new PreferencesKeys(s.Resolve<IPreferencesStore>())));
        if (!scope.HasBinding<IAttributionSdk>())
            scope.BindMethod(s => new AttributionStandIn(s.Resolve<IPreferencesStore>(), frames.UnscaledScheduler))
                .AsInterfacesAndSelf();
        var deviceFacts = new DeviceFactsStandIn();
        scope.BindInstance(deviceFacts).As<IDeviceHash>().AsSelf();
        scope.BindInstance(new PackageVersionProvider([])).As<IPackageVersionProvider>();
        var analytics = new DataPlatformSettings(
            new DataPlatformConfig(GeolocationAccessKey: settings.GeolocationAccessKey),
            new DataPlatformEndpointConfig(settings.AnalyticsEndpointDebug, settings.AnalyticsEndpointRelease),
            settings.GeolocationAddress, platform.DataFolder, UseProductionBackend: true, platform.Application.BundleIdentifier);
        scope.Install(new DataPlatformClientInstaller(AppStoreId, analytics, new DataPlatformPlatform(
            http, frames.UnscaledScheduler, frames.UnscaledScheduler, deviceFacts, new SystemRegion())));
        scope.Bind<ClientAbTestingService>().AsInterfaces();

        // The crash log sink is made with the scope, so it hears every line from the start; it stays silent until the
        // outside SDK has started in the game root.
        var outside = new OutsideAnalyticsSdkStandIn(frames.UnscaledScheduler);
        scope.BindInstance(outside).As<IOutsideAnalyticsSdk>().AsSelf();
        scope.BindInstance(new CrashReportAdapter(outside.CrashReporter)).AsSelf();
        scope.Bind<CrashReportLogger>().AsInterfaces().NonLazy();

        scope.Bind<ConsentServiceStandIn>().AsInterfacesAndSelf();
        scope.Bind<PrivacyAnalyticsBridge>().AsInterfaces();
        scope.Install(new DataPrivacyInstaller());
    }
}

/// <summary>Counts every request that would leave the machine; a local session must leave it at zero.</summary>
public sealed class OffMachineRequests() : DelegatingHandler(new SocketsHttpHandler())
{
    private int _count;

    public int Count => _count;

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Interlocked.Increment(ref _count);
        return base.SendAsync(request, cancellationToken);
    }
}

/// <summary>The live-operations client's key-value storage over the device preferences.</summary>
public sealed class PreferencesKeys(IPreferencesStore preferences) : IKeyValueStore
{
    public bool HasKey(string key) => preferences.HasKey(key);

    public string? GetString(string key) => preferences.HasKey(key) ? preferences.GetString(key, string.Empty) : null;

    public void SetString(string key, string value) => preferences.SetString(key, value);

    public int? GetInt(string key) => preferences.HasKey(key) ? preferences.GetInt(key, 0) : null;

    public void SetInt(string key, int value) => preferences.SetInt(key, value);

    public void DeleteKey(string key) => preferences.DeleteKey(key);

    public void Save() => preferences.Save();
}

/// <summary>The privacy package's view of the analytics client: its events, its A/B groups and its metadata switches.</summary>
public sealed class PrivacyAnalyticsBridge(
    IDataPlatformSdk sdk, Services.Analytics.Envelope.IClientAbTestingService abTesting, IMetadataModel metadata)
    : IPrivacyAnalyticsClient, PrivacyAbTesting, IAnalyticsMetadataModel
{
    public void Publish(IPrivacyAnalyticsPayload payload) => sdk.Publish(payload.EventName, payload);

    public void PublishImmediate(IPrivacyAnalyticsPayload payload, bool excludeMetadata) =>
        sdk.PublishImmediately(new NamedPayload(payload), excludeMetadata);

    public void RegisterClientTest(string name, IReadOnlyList<object> variants, object? control) =>
        abTesting.RegisterClientAbTest(name, [.. variants.Select(v => v as IClientAbTestingVariant)], control as IClientAbTestingVariant);

    public void PublishAbTestingEvent(string name, bool excludeMetadata) => abTesting.PublishAbTestingEvent(name, true, excludeMetadata);

    public bool IsClientVariantNull(string name) => abTesting.IsClientVariantNull(name);

    public void SetAllowIncompleteMetadata(bool allow) => metadata.SetAllowIncompleteMetadata(allow);

    public void AllowGeoClientCall() => metadata.AllowGeoClientCall();

    /// <summary>A privacy event on the immediate path; it is written as the event itself.</summary>
    [JsonConverter(typeof(NamedPayloadConverter))]
    private sealed class NamedPayload(IPrivacyAnalyticsPayload payload) : IDataPlatformPayload
    {
        public IPrivacyAnalyticsPayload Payload { get; } = payload;

        public string GetEventName() => Payload.EventName;
    }

    private sealed class NamedPayloadConverter : JsonConverter<NamedPayload>
    {
        public override NamedPayload Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new NotSupportedException("Privacy events are only ever written");

        public override void Write(Utf8JsonWriter writer, NamedPayload value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value.Payload, value.Payload.GetType(), options);
    }
}

/// <summary>
/// The game root's share of analytics: the client metadata hears of each savegame the game loads, and the outside
/// analytics SDK starts, its collection following the player's consent and its crash reports the player's account.
/// </summary>
public sealed class AnalyticsGameRootInstaller(FrameDriver frames) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<Game.Analytics.ClientMetadataSavegameHandover>().As<Game.Persistence.Scene.ISavegameDependentService>();
        scope.Install(new Game.Analytics.AnalyticsInstaller());
        scope.Bind<OutsideSdkConsent>().As<IOutsideSdkPrivacy>();
        scope.Bind<OutsideSdkAccount>().As<IOutsideSdkAccount>();
        scope.Bind<OutsideAnalyticsService>().AsInterfaces().NonLazy().WithArguments(frames.UnscaledScheduler);
        scope.Bind<OutsideAnalyticsProvider>().AsInterfaces();
        scope.Bind<MessagingService>().AsInterfaces().WithArguments(frames.UnscaledScheduler);
    }
}

/// <summary>The outside SDK's collection switch follows the player's consent to the analytics service.</summary>
public sealed class OutsideSdkConsent(IDataPrivacyService privacy, IDataPrivacyConfig config) : IOutsideSdkPrivacy
{
    public IObservable<System.Reactive.Unit> OnPrivacyStateChanged => privacy.OnPrivacyStateChanged;

    public bool HasAnalyticsConsent => config.Analytics is { Length: > 0 } id && privacy.GetConsentStatus(id);
}

/// <summary>The live-operations account whose id the crash reports carry.</summary>
public sealed class OutsideSdkAccount(Services.Integration.IAccountService account) : IOutsideSdkAccount
{
    public IObservable<System.Reactive.Unit> OnIdChanged => account.OnIdChanged;

    public bool IsAuthenticated => account.IsAuthenticated;

    public string AccountId => account.Id;
}
