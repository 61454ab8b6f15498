using System.Reactive.Concurrency;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.Analytics.Envelope;
using Pyrelane.Services.Analytics.Health;
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Installers;

/// <summary>Where the analytics client sends and keeps its events, as the settings give it.</summary>
public sealed record DataPlatformSettings(
    DataPlatformConfig Config,
    DataPlatformEndpointConfig Endpoints,
    string GeolocationAddress,
    string PersistentDataFolder,
    bool UseProductionBackend,
    string BundleIdentifier);

/// <summary>What the platform hands the analytics client: its HTTP client, its two threads and the device's facts.</summary>
public sealed record DataPlatformPlatform(
    HttpClient Http,
    IScheduler MainThread,
    IScheduler Worker,
    IDeviceHealthFacts DeviceFacts,
    IDeviceRegion Region);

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
            s.TryResolve<INetworkConnectionProvider>(out var network) ? network.IsConnected : new Foundation.Reactive.ReactiveProperty<bool>(false),
            new ObservableHttpWrapper(platform.Http, platform.MainThread), platform.MainThread, platform.Worker))
            .As<IDataPlatformConnectivityProvider>();
    }
}

/// <summary>
/// Binds the game's client, device and attribution metadata and then the analytics client, in the project scope.
/// The scope must also offer the player-id storage, the account storage, the package versions, the attribution
/// service, the device platform and the languages.
/// </summary>
public sealed class DataPlatformClientInstaller(string appStoreId, DataPlatformSettings settings, DataPlatformPlatform platform)
    : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<AttributionMetadata>().AsInterfaces();
        scope.Bind<ClientMetadata>().AsInterfacesAndSelf().WithArguments(appStoreId);
        scope.Bind<DeviceMetadata>().AsInterfaces();
        scope.Install(new DataPlatformInstaller(settings, platform));
    }
}

/// <summary>Registers the progress provider, and a session provider where one is bound, with the metadata model.</summary>
public sealed class MetadataRegistrationModel
{
    public MetadataRegistrationModel(IMetadataModel metadata, IProgressMetadataService progress, ISessionMetadata? session = null)
    {
        metadata.AddOrReplaceProvider(progress);
        if (session is not null)
            metadata.AddOrReplaceProvider(session);
    }
}

/// <summary>
/// Binds the progress metadata into the game-root scope and registers it at once. The scope must offer the savegame's
/// progress figures and its permanent offers.
/// </summary>
public sealed class ProgressMetadataInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<PermanentOffersProgressMetadataProvider>().AsInterfaces();
        scope.Bind<ProgressMetadataService>().AsInterfaces();
        scope.Bind<MetadataRegistrationModel>().AsSelf().NonLazy();
    }
}
