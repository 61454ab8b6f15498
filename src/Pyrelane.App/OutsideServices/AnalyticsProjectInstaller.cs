using System.Reactive.Concurrency;
using Pyrelane.App.DeviceStorage;
using Pyrelane.App.Privacy;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.Analytics.CrashReports;
using Pyrelane.Services.Analytics.Envelope.AbTesting;
using Pyrelane.Services.Analytics.Envelope.Device;
using Pyrelane.Services.Analytics.Installers;
using Pyrelane.Services.Analytics.OutsideSdk;
using Pyrelane.Services.Analytics.Transport;
using Pyrelane.Services.LiveOps.Storage;
using Pyrelane.Services.Privacy;
using Pyrelane.StandIns.Analytics;
using Pyrelane.StandIns.Privacy;

namespace Pyrelane.App.OutsideServices;

/// <summary>
/// The project scope's analytics client and privacy package: the transport over one HTTP client whose ".invalid"
/// hosts are answered by the local endpoint service, event hub and geolocation service, the envelope's metadata, and
/// the privacy service with the local consent service, the account storage over the preferences, and attribution.
/// </summary>
public sealed class AnalyticsProjectInstaller(GamePlatform platform, FrameDriver frames, ICollection<string>? settingsProblems = null) : IInstaller
{
    public const string AppStoreId = "pyrelane-store";

    public void InstallBindings(IScopeBuilder scope)
    {
        var settings = ServiceSettings.Load(platform.DataFolder, settingsProblems ?? []);
        scope.BindInstance(settings).AsSelf();
        var endpoints = new EndpointServiceStandIn(new Uri(settings.AnalyticsEndpointRelease).Host, settings.EventHub, frames.Clock);
        var hub = new EventHubStandIn(new Uri(settings.EventHub).Host, endpoints) { PathPrefix = new Uri(settings.EventHub).AbsolutePath };
        var geolocation = new GeolocationStandIn(new Uri(settings.GeolocationAddress).Host, frames.Clock);
        scope.BindInstance(endpoints).AsSelf();
        scope.BindInstance(hub).AsSelf();
        scope.BindInstance(geolocation).AsSelf();
        var offMachine = new OffMachineRequests();
        scope.BindInstance(offMachine).AsSelf();
        // Not bound by its type: the analytics client's HTTP client is its own, apart from any other service's.
        var standIns = new StandInHttpHandler([endpoints, hub, geolocation], offMachine);
        scope.BindInstance(standIns).AsSelf();
        // The transport times every request out on the game's clock; the HTTP layer's own wall-clock limit would end a
        // post while the game stands minimised and count it as failed when the game comes back.
        var http = new HttpClient(standIns) { Timeout = Timeout.InfiniteTimeSpan };

        scope.Bind<RuntimePlatformService>().AsInterfaces();
        scope.Bind<DesktopDevicePlatform>().AsInterfacesAndSelf();
        scope.Bind<PreferencesPlayerIdStorage>().AsInterfaces();
        scope.BindMethod<IKSStorage>(s => new KSStorage(new PreferencesKeys(s.Resolve<IPreferencesStore>())));
        scope.BindMethod(s => new AttributionStandIn(s.Resolve<IPreferencesStore>(), frames.UnscaledScheduler))
            .AsInterfacesAndSelf();
        var deviceFacts = new DeviceFactsStandIn();
        scope.BindInstance(deviceFacts).As<IDeviceHash>().AsSelf();
        scope.BindInstance(new PackageVersionProvider([])).As<IPackageVersionProvider>();
        var analytics = new DataPlatformSettings(
            new DataPlatformConfig(GeolocationAccessKey: settings.GeolocationAccessKey),
            new DataPlatformEndpointConfig(settings.AnalyticsEndpointDebug, settings.AnalyticsEndpointRelease),
            settings.GeolocationAddress, platform.DataFolder, UseProductionBackend: true, platform.Application.BundleIdentifier);
        // Batches are written and posted on the frame that sends them, into kept buffers: the token is judged and the
        // post made in the same moment, so a device that sleeps right after never posts a token that ran out on the way.
        scope.Install(new DataPlatformClientInstaller(AppStoreId, analytics, new DataPlatformPlatform(
            http, frames.UnscaledScheduler, frames.UnscaledScheduler, deviceFacts, new SystemRegion(),
            Sender: ImmediateScheduler.Instance)));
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
