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
