using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Services.Analytics.Envelope;

/// <summary>Marks an object that supplies envelope metadata.</summary>
public interface IMetadata;

/// <summary>Ids and versions of the game client.</summary>
public interface IClientMetadata : IMetadata
{
    string? PlayFabId { get; }
    string? QuillmoorId { get; }
    string? SavegameId { get; }
    string? GooglePlayId { get; }
    string? AppleGameCenterId { get; }
    string? FacebookId { get; }
    string? AppId { get; }
    string? AppBuildNumber { get; }
    string? BuildHash { get; }
    string? MobileAdvertiserId { get; }
    string? CorvadelToken { get; }
    string? DataPlatformVersion { get; }
    string? BillingCountry { get; }
}

/// <summary>Facts about the device the game runs on.</summary>
public interface IDeviceMetadata : IMetadata
{
    string? DeviceId { get; }
    string? DeviceLanguage { get; }
    string? GameLanguage { get; }
    string? BundleIdentifier { get; }
    string? OperatingSystem { get; }
    string? OperatingSystemVersion { get; }
    string? DeviceModel { get; }
    string? Resolution { get; }
    long RamSizeMb { get; }
    DateTime CurrentTimeUtc { get; }
    string? CurrentTimeZone { get; }
    bool OnWifi { get; }
}

/// <summary>How this installation was acquired.</summary>
public interface IAttributionMetadata : IMetadata
{
    bool? Organic { get; }
    string? MediaSource { get; }
    string? Id { get; }
}

/// <summary>Facts of the installation that outlive a run.</summary>
public interface IInstallationMetadata : IMetadata
{
    int? CurrentSequenceNumber { get; set; }
    string? CountryCode { get; set; }
    string? CurrentCountryCode { get; set; }
    bool IsCountryCodeLocal { get; set; }
    DateTime? LastCountryCodeUpdateTime { get; set; }
    DateTime? InstallTime { get; set; }
    DateTime? FirstInstallTime { get; }
    string? VersionAtInstall { get; set; }
    string? VersionAtFirstInstall { get; }
}

/// <summary>When the current play session began.</summary>
public interface ISessionMetadata : IMetadata
{
    DateTime? CurrentSessionStartClientTimeUtc { get; }

    void SetCurrentSessionTimeUtcToNow();
}

/// <summary>The player's progress, as an object placed in the envelope.</summary>
public interface IProgressMetadataService : IMetadata
{
    object? GetProgressMetadata();
}

/// <summary>The A/B groups of the player, as an object placed in the envelope.</summary>
public interface IAbTestMetadataService : IMetadata
{
    object? CurrentAbTestMetadata { get; }
}

/// <summary>Whether events can leave the device right now.</summary>
public interface IConnectivityMetaData : IMetadata, IDisposable
{
    IReadOnlyReactiveProperty<bool> IsAvailable { get; }
}

/// <summary>The session provider used when the game binds none: it never knows a start time.</summary>
public sealed class AlwaysNullSessionMetadata : ISessionMetadata
{
    public DateTime? CurrentSessionStartClientTimeUtc => null;

    public void SetCurrentSessionTimeUtcToNow()
    {
    }
}
