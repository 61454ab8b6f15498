using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.Analytics.Envelope;
using Pyrelane.Services.Analytics.Envelope.Device;
using Pyrelane.Services.Analytics.Health;
using Pyrelane.Services.Analytics.Transport;
using Pyrelane.Services.Analytics.Transport.Cache;
using Pyrelane.Services.Analytics.Transport.Http;

namespace Pyrelane.Services.Analytics.Installers;

/// <summary>
/// Binds the analytics transport, its metadata model and health figures into the project scope, each made once when
/// first needed. The scope must offer the logger, the dispatcher, the frame times, the preferences, the network
/// connection and the client, device and attribution metadata.
/// </summary>
public sealed class DataPlatformInstaller(DataPlatformSettings settings, DataPlatformPlatform platform) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(settings.Config).As<IDataPlatformConfig>();
        scope.BindInstance(settings.Endpoints).As<IDataPlatformEndpointConfig>();
        scope.BindInstance(new DataPlatformStorage(settings.PersistentDataFolder)).AsSelf();
        scope.Bind<DataPlatformPreferences>().AsSelf();
        scope.Bind<DataPlatformSdk>().AsInterfacesAndSelf();

        scope.Bind<ConnectivityMetaData>().AsInterfaces();
        scope.Bind<InstallationDataStore>().AsInterfaces();
        scope.BindInstance(platform.Region).As<IDeviceRegion>();
        scope.Bind<MetadataModel>().AsInterfaces();

        scope.Bind<FpsProvider>().AsInterfaces().NonLazy();
        scope.BindInstance(platform.DeviceFacts).As<IDeviceHealthFacts>();
        scope.Bind<MemoryUsageProvider>().AsInterfaces();
        scope.Bind<StorageStats>().AsInterfaces()
            .WithArguments(new StoragePaths(settings.PersistentDataFolder, settings.BundleIdentifier), platform.Worker);
        scope.BindMethod(s => new TechnicalHealthSources(s.Resolve<IFPSProvider>(), s.Resolve<IStorageStats>(),
            s.Resolve<IMemoryUsageProvider>())).AsSelf();

        scope.Bind<GeolocationClient>().AsInterfaces().WithArguments(settings.GeolocationAddress);
        scope.Bind<EndpointFetcher>().AsInterfaces().WithArguments(settings.UseProductionBackend, settings.BundleIdentifier);

        // A scope that only checks its bindings has no network connection to follow; the flag is then simply false.
        scope.BindMethod<IDataPlatformConnectivityProvider>(s => new DataPlatformConnectivityProvider(
            s.TryResolve<INetworkConnectionProvider>(out var network) ? network.IsConnected : new Foundation.Reactive.Values.ReactiveProperty<bool>(false),
            new ObservableHttpWrapper(platform.Http, platform.MainThread), platform.MainThread, platform.Worker, platform.Sender))
            .As<IDataPlatformConnectivityProvider>();
    }
}
