/*
 * Supplies the ids and versions that describe this client, reading them from preferences, build
 * info, storage and the package list on each access. The only state is the savegame given to
 * SetSavegame, which decides where the player id comes from. Ids with no source here are constant
 * empty strings or null.
 */
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Services.LiveOps.Storage;

namespace Pyrelane.Services.Analytics.Envelope;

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

    /// <summary>
    /// Without a savegame the id is null. With one, its flag chooses between the SavegameId
    /// preference, which may itself be null, and the stored player id.
    /// </summary>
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

    /// <summary>
    /// An unlisted package gives an empty string, not null.
    /// </summary>
    public string? DataPlatformVersion =>
        packageVersions.TryGetVersion(DataPlatformPackage, out var version) ? version.ToString() : "";

    public string? BillingCountry => "";

    /// <summary>
    /// Null means the key was never written, which keeps it distinct from a stored empty value.
    /// </summary>
    private string? Preference(string key) => preferences.HasKey(key) ? preferences.GetString(key, "") : null;
}
