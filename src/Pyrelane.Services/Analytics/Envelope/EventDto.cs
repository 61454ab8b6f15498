/*
 * Holds one event as a flat object that is created with its identity and payload and filled with
 * metadata afterwards. MetadataModel.Populate passes its sources to the update methods one after
 * another, and each method copies the values of its source. ExcludeMetadata has to be set before
 * that, because every update method checks it; AppId and BundleIdentifier are copied even when it
 * is true. Filling is not a pure read: UpdateFromInstallation also advances the stored sequence
 * number.
 */
using System.Text.Json;
using Pyrelane.Services.Analytics.Envelope.Device;
using Pyrelane.Services.Analytics.Health;

namespace Pyrelane.Services.Analytics.Envelope;

/// <summary>
/// The envelope every analytics event leaves the game in: identity, name, the caller's payload and the metadata of
/// client, device, installation, attribution, progress and health. Its 46 members are written in this order.
/// </summary>
public sealed class EventDto
{
    /// <summary>
    /// Stamped on new envelopes only; one made with the parameterless constructor keeps the version
    /// found in its stored text.
    /// </summary>
    public const int CurrentEventVersion = 3;

    /// <summary>An envelope read back from the cache; every member comes from the stored text.</summary>
    public EventDto()
    {
    }

    /// <summary>
    /// Sets identity and payload only. The fresh GUID keeps two events with the same name and
    /// payload apart, and the metadata members stay at their defaults until the update methods run.
    /// </summary>
    public EventDto(string eventName, object? payload, bool excludeMetadata)
    {
        ExcludeMetadata = excludeMetadata;
        EventId = Guid.NewGuid().ToString("D");
        EventVersion = CurrentEventVersion;
        EventName = eventName;
        Payload = payload;
    }

    /// <summary>
    /// Read at the moment an update method runs, so setting it later does not clear values already
    /// copied.
    /// </summary>
    public bool ExcludeMetadata { get; set; }
    public string? EventId { get; set; }
    public int EventVersion { get; set; }
    public string? EventName { get; set; }
    public string? AppVersionCurrent { get; set; }
    public string? BundleIdentifier { get; set; }
    public string? BillingCountry { get; set; }
    /// <summary>
    /// The country found by the latest refresh. CountryCode keeps the one stored earlier and
    /// changes only when it was empty or when a lookup replaces a local code.
    /// </summary>
    public string? CurrentCountryCode { get; set; }
    public string? CountryCode { get; set; }
    public string? DeviceLanguage { get; set; }
    public string? GameLanguage { get; set; }
    public string? DeviceModel { get; set; }
    public string? DeviceResolution { get; set; }
    public string? DeviceId { get; set; }
    public string? PlayFabId { get; set; }
    public string? QuillmoorId { get; set; }
    public string? SavegameId { get; set; }
    public string? GooglePlayId { get; set; }
    public string? AppleGameCenterId { get; set; }
    public string? FacebookId { get; set; }
    public string? OperatingSystem { get; set; }
    public string? OperatingSystemVersion { get; set; }
    public long RamSizeMegabytes { get; set; }
    public string? AppId { get; set; }
    public DateTime CurrentClientTimeUtc { get; set; }
    public string? CurrentClientTimeZone { get; set; }
    public bool? OrganicAttribution { get; set; }
    /// <summary>
    /// Null when metadata is excluded, since no number is consumed then.
    /// </summary>
    public int? SequenceNumber { get; set; }
    public string? AppVersionAtInstall { get; set; }
    public string? AppVersionAtFirstInstall { get; set; }
    public DateTime? InstallationClientTimeUtc { get; set; }
    public DateTime? InstallationClientTimeFirstUtc { get; set; }
    public string? BuildHash { get; set; }
    public bool OnWifi { get; set; }
    public object? Payload { get; set; }
    public string? AttributionId { get; set; }
    public string? MediaSource { get; set; }
    public string? MobileAdvertiserId { get; set; }
    public object? Progress { get; set; }
    public object? ABTestMetadata { get; set; }
    public TechnicalHealthDto? TechnicalHealth { get; set; }
    public DateTime SentEventTimeUtc { get; set; }
    /// <summary>
    /// Populate sets this member and CurrentSessionStartClientTimeUtc directly, not through an
    /// update method, so envelopes that exclude metadata carry them too.
    /// </summary>
    public bool HasNetworkConnectivity { get; set; }
    public DateTime? CurrentSessionStartClientTimeUtc { get; set; }
    public string? CorvadelToken { get; set; }
    public string? DataPlatformSdkVersion { get; set; }

    public void UpdateFromClient(IClientMetadata client)
    {
        // Copied before the check, so that an envelope without metadata still names its app.
        AppId = client.AppId;
        if (ExcludeMetadata)
            return;
        SavegameId = client.SavegameId;
        // The names differ on the two sides: the client's AppBuildNumber is the envelope's
        // AppVersionCurrent, a pairing that MetadataChecker repeats.
        AppVersionCurrent = client.AppBuildNumber;
        BuildHash = client.BuildHash;
        PlayFabId = client.PlayFabId;
        QuillmoorId = client.QuillmoorId;
        GooglePlayId = client.GooglePlayId;
        AppleGameCenterId = client.AppleGameCenterId;
        FacebookId = client.FacebookId;
        MobileAdvertiserId = client.MobileAdvertiserId;
        CorvadelToken = client.CorvadelToken;
        DataPlatformSdkVersion = client.DataPlatformVersion;
        BillingCountry = client.BillingCountry;
    }

    public void UpdateFromDevice(IDeviceMetadata device)
    {
        // Copied before the check, as AppId is in UpdateFromClient.
        BundleIdentifier = device.BundleIdentifier;
        if (ExcludeMetadata)
            return;
        DeviceId = device.DeviceId;
        DeviceLanguage = device.DeviceLanguage;
        GameLanguage = device.GameLanguage;
        OperatingSystem = device.OperatingSystem;
        OperatingSystemVersion = device.OperatingSystemVersion;
        DeviceModel = device.DeviceModel;
        DeviceResolution = device.Resolution;
        RamSizeMegabytes = device.RamSizeMb;
        // The time at which the envelope is filled, which can be later than its construction.
        CurrentClientTimeUtc = device.CurrentTimeUtc;
        CurrentClientTimeZone = device.CurrentTimeZone;
        OnWifi = device.OnWifi;
    }

    public void UpdateFromAttribution(IAttributionMetadata attribution)
    {
        if (ExcludeMetadata)
            return;
        OrganicAttribution = attribution.Organic;
        AttributionId = attribution.Id;
        MediaSource = attribution.MediaSource;
    }

    /// <summary>Consumes the installation's sequence number: the envelope takes it, the store keeps the next.</summary>
    public void UpdateFromInstallation(IInstallationMetadata installation)
    {
        if (ExcludeMetadata)
            return;
        // Reading and advancing the number are two separate steps, so callers must not run them in
        // parallel; Populate holds a lock for this. With 7 stored, the envelope gets 7 and the
        // store 8. A null number is passed on as null, because null + 1 is null.
        var sequence = installation.CurrentSequenceNumber;
        installation.CurrentSequenceNumber = sequence + 1;
        SequenceNumber = sequence;
        AppVersionAtInstall = installation.VersionAtInstall;
        CountryCode = installation.CountryCode;
        CurrentCountryCode = installation.CurrentCountryCode;
        // Without an install time the method ends here, and the two first-install members keep the
        // values they had.
        if (installation.InstallTime is not { } installTime)
        {
            InstallationClientTimeUtc = null;
            return;
        }
        // A UTC value passes unchanged, while a local or unspecified one is converted from the
        // device's time zone.
        InstallationClientTimeUtc = installTime.ToUniversalTime();
        AppVersionAtFirstInstall = installation.VersionAtFirstInstall;
        InstallationClientTimeFirstUtc = installation.FirstInstallTime;
    }

    public void UpdateFromTechnicalHealth(IFPSProvider fps, IStorageStats storage, IMemoryUsageProvider memory)
    {
        if (ExcludeMetadata)
            return;
        // Takes a new snapshot of the readings at each call. The arguments go by position, so
        // their order must follow the constructor of TechnicalHealthDto.
        TechnicalHealth = new TechnicalHealthDto(
            fps.FPS,
            memory.GetRamUsageMb(),
            memory.GetTotalReservedMemoryMb(),
            memory.GetTotalAllocatedMemoryMb(),
            storage.CurrentPersistentDataSize,
            memory.ComputeShaderSupported,
            storage.CurrentAndroidAppSize,
            storage.CurrentAndroidCacheSize,
            storage.CurrentAndroidDataSize,
            storage.CurrentAndroidExternalCacheSize);
    }

    /// <summary>
    /// Populate calls this only when a progress provider is registered; otherwise Progress stays as
    /// it was.
    /// </summary>
    public void UpdateProgress(object? progress)
    {
        if (!ExcludeMetadata)
            Progress = progress;
    }

    /// <summary>
    /// Follows the same rule as UpdateProgress, with the A/B test provider as the source.
    /// </summary>
    public void UpdateAbTesting(object? abTestMetadata)
    {
        if (!ExcludeMetadata)
            ABTestMetadata = abTestMetadata;
    }

    /// <summary>The envelope as indented JSON, for logs.</summary>
    public override string ToString() => JsonSerializer.Serialize(this, AnalyticsJson.Indented);
}
