using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Logging;
using Pyrelane.Services.LiveOps;

namespace Pyrelane.Services.Analytics.Envelope;

/// <summary>The last player id the game backend handed out at login, kept across starts.</summary>
public interface IPlayerIdStorage
{
    /// <summary>The stored id, or null before the first login.</summary>
    string? Get();
}

/// <summary>What the client metadata reads from the loaded savegame.</summary>
public interface IClientMetadataSavegame
{
    /// <summary>The one-time switch that reports the savegame id in place of the backend player id.</summary>
    bool ShouldUseSavegameIdInsteadOfPlayFabId { get; }
}

/// <summary>The client's ids and versions. The player id stays unknown until a savegame was handed over.</summary>
public sealed class ClientMetadata(IPreferencesStore preferences, string appStoreId, IBuildInfoProvider buildInfo,
    IPackageVersionProvider packageVersions, IPlayerIdStorage playerIds, IKSStorage accountStorage) : IClientMetadata
{
    public const string SavegameIdKey = "SavegameId";
    public const string AdvertisingIdKey = "AdvertisingId";
    public const string DataPlatformPackage = "com.quillmoorgames.dataplatform";
    public const string EditorAdvertiserId = "Editor Advertiser Id";

    private IClientMetadataSavegame? _savegame;

    public void SetSavegame(IClientMetadataSavegame savegame) => _savegame = savegame;

    public string? PlayFabId => _savegame switch
    {
        null => null,
        { ShouldUseSavegameIdInsteadOfPlayFabId: true } => SavegameId,
        _ => playerIds.Get(),
    };

    public string? QuillmoorId => accountStorage.AccountId;

    public string? SavegameId => Preference(SavegameIdKey);

    public string? GooglePlayId => "";

    public string? AppleGameCenterId => "";

    public string? FacebookId => "";

    public string? AppId => appStoreId;

    public string? AppBuildNumber => buildInfo.Version;

    public string? BuildHash => "";

    public string? MobileAdvertiserId => buildInfo.IsEditor ? EditorAdvertiserId : Preference(AdvertisingIdKey);

    public string? CorvadelToken => null;

    public string? DataPlatformVersion =>
        packageVersions.TryGetVersion(DataPlatformPackage, out var version) ? version.ToString() : "";

    public string? BillingCountry => "";

    private string? Preference(string key) => preferences.HasKey(key) ? preferences.GetString(key, "") : null;
}

/// <summary>The attribution service by role: its id of this installation and its events.</summary>
public interface IAttributionSdk
{
    bool IsInitialized { get; }

    /// <summary>The service's id of this installation; may throw when the service is not usable.</summary>
    string GetAttributionId();

    void Start();

    void LogEvent(string eventName, IReadOnlyDictionary<string, string> parameters);

    /// <summary>The install's conversion data, once the service has it ("af_status", "media_source", ...).</summary>
    IObservable<IReadOnlyDictionary<string, object?>> ConversionData { get; }

    /// <summary>Hands over the push-messaging token used to notice uninstalls.</summary>
    void UpdateUninstallToken(string token);
}

/// <summary>How this installation was acquired, from the preferences the attribution integration writes.</summary>
public sealed class AttributionMetadata(IPreferencesStore preferences, IMVPLogger logger, IAttributionSdk sdk,
    IRuntimePlatformService platform) : IAttributionMetadata
{
    public const string OrganicKey = "Organic";
    public const string MediaSourceKey = "MediaSource";
    public const string KOrganicStatus = "Organic";
    public const string EditorAttributionId = "Editor Attribution Id";

    public bool? Organic => Preference(OrganicKey) is { Length: > 0 } value ? value == KOrganicStatus : null;

    public string? MediaSource => string.IsNullOrWhiteSpace(Preference(MediaSourceKey)) ? "" : Preference(MediaSourceKey);

    public string? Id
    {
        get
        {
            if (platform.IsEditor)
                return EditorAttributionId;
            try
            {
                return sdk.GetAttributionId();
            }
            catch (Exception e)
            {
                logger.Error(e, "Error while getting Attribution ID: ");
                return "";
            }
        }
    }

    private string? Preference(string key) => preferences.HasKey(key) ? preferences.GetString(key, "") : null;
}
