/*
 * Turns typed calls on the players, savegames and remote-data services into HTTP requests and
 * typed results. Each client builds an address, escaping the account id as one path segment, and
 * hands method, address, body and headers to DoWebRequest, which yields a dto with the web
 * response, the parsed body and any error. The request and response records mirror JSON bodies, so
 * renaming a member changes the wire format. RemoteDataItem does more than carry data: it keeps
 * its content as raw JSON and converts it when a caller asks for a type.
 */
using System.Globalization;
using System.Text.Json;

namespace Pyrelane.Services.LiveOps;

/// <summary>
/// Under the JsonConvertProxy rules DeviceId is written as deviceId, and a null Geo is written as
/// null instead of being left out.
/// </summary>
public sealed record OrbitanePlayersRequest(
    string DeviceId, string OperatingSystem, string ClientVersion, string? Geo, bool HasConsentPersonalizedContent,
    string ProgressState);

/// <summary>
/// The provider is text here, so callers pass the enum's member name, such as google, exactly as
/// the enum spells it.
/// </summary>
public sealed record OrbitaneLoginWithPlatformRequest(
    string AuthenticationProvider, string AccountId, string OperatingSystem, string ClientVersion, string? Geo,
    bool HasConsentPersonalizedContent, string ProgressState);

public sealed record OrbitaneAccountsRequest(string AuthenticationProvider, string AccountId);

public sealed record OrbitaneAccountSwitchRequest(string FromPlayer, string ToPlayer);

public sealed record OrbitanePlayerDataPrivacySettingRequest(bool HasConsentPersonalizedContent);

/// <summary>
/// An answer without the id still deserialises and leaves it null, so a successful call alone does
/// not prove there is an id.
/// </summary>
public sealed record OrbitanePlayersResponse(string? QuillmoorId);

public sealed record OrbitaneAccountsConflictResponse(string? AuthenticationProvider, string? AlreadyConnectedToPlayer);

public sealed record PlayerDevice(string? DeviceId, string? OperatingSystem);

public sealed record OrbitaneDevicesResponse(IReadOnlyList<PlayerDevice>? Devices);

/// <summary>
/// The flag is not nullable, so an answer that omits it reads as false, the same as a refusal.
/// </summary>
public sealed record OrbitanePlayerDataPrivacySettingResponse(bool HasConsentPersonalizedContent);

public sealed class OrbitanePlayersDto : ServiceDto<OrbitanePlayersResponse>;

public sealed class OrbitaneDevicesDto : ServiceDto<OrbitaneDevicesResponse>;

public sealed class OrbitanePlayerDataPrivacySettingDto : ServiceDto<OrbitanePlayerDataPrivacySettingResponse>;

/// <summary>The players service: logins, account linking, switches, devices and the data-privacy setting.</summary>
public interface IOrbitaneService
{
    Task<OrbitanePlayersDto> LoginWithDevice(OrbitanePlayersRequest request);

    Task<OrbitanePlayersDto> LoginWithPlatform(OrbitaneLoginWithPlatformRequest payload);

    Task<EmptyDto> LinkAccounts(string accountId, OrbitaneAccountsRequest payload);

    /// <summary>
    /// Both players are named in the payload, so neither id appears in the address.
    /// </summary>
    Task<EmptyDto> SwitchAccount(OrbitaneAccountSwitchRequest payload);

    Task<OrbitaneDevicesDto> GetDevices(string accountId);

    Task<EmptyDto> SetDataPrivacySetting(string accountId, OrbitanePlayerDataPrivacySettingRequest payload);

    Task<OrbitanePlayerDataPrivacySettingDto> GetDataPrivacySetting(string accountId);

    /// <summary>Removes the player with its links and slots; authorised by the deletion key, not the client key.</summary>
    Task<EmptyDto> DeletePlayer(string accountId, string deletionApiKey);
}

/// <summary>The players service client; account ids go into paths as one escaped segment.</summary>
public sealed class OrbitaneService(IKSOptions options, KSTransport transport)
    : AbstractKSService(options, KSService.Orbitane, transport), IOrbitaneService
{
    public Task<OrbitanePlayersDto> LoginWithDevice(OrbitanePlayersRequest request) =>
        DoWebRequest<OrbitanePlayersDto, OrbitanePlayersResponse>(KSHttpMethod.POST, BaseUrl + "/device-login", request);

    public Task<OrbitanePlayersDto> LoginWithPlatform(OrbitaneLoginWithPlatformRequest payload) =>
        DoWebRequest<OrbitanePlayersDto, OrbitanePlayersResponse>(KSHttpMethod.POST, BaseUrl + "/platform-login", payload);

    public Task<EmptyDto> LinkAccounts(string accountId, OrbitaneAccountsRequest payload) =>
        DoWebRequest<EmptyDto, EmptyResponse>(KSHttpMethod.POST, Player(accountId) + "/account-linking-v2", payload);

    public Task<EmptyDto> SwitchAccount(OrbitaneAccountSwitchRequest payload) =>
        DoWebRequest<EmptyDto, EmptyResponse>(KSHttpMethod.POST, BaseUrl + "/tracking/account-switches", payload);

    public Task<OrbitaneDevicesDto> GetDevices(string accountId) =>
        DoWebRequest<OrbitaneDevicesDto, OrbitaneDevicesResponse>(KSHttpMethod.GET, Player(accountId) + "/devices");

    /// <summary>A PUT of the whole setting record; the backend answers with an empty body.</summary>
    public Task<EmptyDto> SetDataPrivacySetting(string accountId, OrbitanePlayerDataPrivacySettingRequest payload) =>
        DoWebRequest<EmptyDto, EmptyResponse>(KSHttpMethod.PUT, Player(accountId) + "/data-privacy-setting", payload);

    /// <summary>
    /// Reads the same address that SetDataPrivacySetting writes, so the two paths have to change
    /// together.
    /// </summary>
    public Task<OrbitanePlayerDataPrivacySettingDto> GetDataPrivacySetting(string accountId) =>
        DoWebRequest<OrbitanePlayerDataPrivacySettingDto, OrbitanePlayerDataPrivacySettingResponse>(
            KSHttpMethod.GET, Player(accountId) + "/data-privacy-setting");

    public Task<EmptyDto> DeletePlayer(string accountId, string deletionApiKey) =>
        DoWebRequest<EmptyDto, EmptyResponse>(KSHttpMethod.DELETE, Player(accountId), apiKey: deletionApiKey);

    /// <summary>
    /// An id "a/b" gives BaseUrl + "/players/a%2Fb"; unescaped, its slash would address another
    /// route.
    /// </summary>
    private string Player(string accountId) => $"{BaseUrl}/players/{KSUrls.Segment(accountId)}";
}

/// <summary>The savegames service: slot metadata, download, upload, versioned upload and the main/backup transaction.</summary>
public interface IPellixService
{
    /// <summary>
    /// The answer to a HEAD request has no body, so what the backend says about the slot is found
    /// in WebResponse.ResponseHeaders.
    /// </summary>
    Task<EmptyDto> GetMetadata(string accountId, int saveGameKey);

    Task<DefaultDto> DownloadSavegame(string accountId, int saveGameKey);

    Task<EmptyDto> UploadSavegame(string accountId, string authHash, int saveGameKey, string metadata, string savegame);

    Task<EmptyDto> SafeUploadSavegame(
        string accountId, string authHash, int saveGameKey, int version, string metadata, string savegame);

    Task<EmptyDto> SwapMainAndBackupSavegameSlots(
        string accountId, string authHash, string metadata, string savegame, int mainCloudSaveKey, int backupCloudSaveKey,
        bool shouldSwapMainWithBackup, bool shouldDownloadMain, string transactionId);
}

/// <summary>The savegames service client; the savegame travels as the raw body, its metadata in a header.</summary>
public sealed class PellixService(IKSOptions options, KSTransport transport)
    : AbstractKSService(options, KSService.Pellix, transport), IPellixService
{
    public Task<EmptyDto> GetMetadata(string accountId, int saveGameKey) =>
        DoWebRequest<EmptyDto, EmptyResponse>(KSHttpMethod.HEAD, Slot(accountId, "", saveGameKey));

    /// <summary>
    /// A savegame is raw text and need not be JSON, so automatic deserialising is turned off and
    /// the body is copied into Response by hand.
    /// </summary>
    public async Task<DefaultDto> DownloadSavegame(string accountId, int saveGameKey)
    {
        var dto = await DoWebRequest<DefaultDto, string>(
            KSHttpMethod.GET, Slot(accountId, "", saveGameKey), autoDeserialize: false);
        // The copy runs for failed calls too, when Response holds the failed answer's body; check
        // IsSuccess before using it as a savegame.
        dto.Response = dto.WebResponse.Response;
        return dto;
    }

    public Task<EmptyDto> UploadSavegame(string accountId, string authHash, int saveGameKey, string metadata, string savegame) =>
        DoWebRequest<EmptyDto, EmptyResponse>(
            KSHttpMethod.PUT, Slot(accountId, "", saveGameKey), savegame, WriteHeaders(authHash, metadata));

    /// <summary>
    /// Differs from UploadSavegame only in the address: version 7 and slot 1 end in
    /// "/savegame/7?saveGameKey=1", whereas the plain upload has no version segment.
    /// </summary>
    public Task<EmptyDto> SafeUploadSavegame(
        string accountId, string authHash, int saveGameKey, int version, string metadata, string savegame) =>
        DoWebRequest<EmptyDto, EmptyResponse>(
            KSHttpMethod.PUT, Slot(accountId, "/" + version.ToString(CultureInfo.InvariantCulture), saveGameKey), savegame,
            WriteHeaders(authHash, metadata));

    /// <summary>
    /// Packs the slot swap, the download of main and the upload to backup into one PUT, with the
    /// choices in the query and the savegame as the body.
    /// </summary>
    public Task<EmptyDto> SwapMainAndBackupSavegameSlots(
        string accountId, string authHash, string metadata, string savegame, int mainCloudSaveKey, int backupCloudSaveKey,
        bool shouldSwapMainWithBackup, bool shouldDownloadMain, string transactionId)
    {
        // A null, empty or whitespace savegame means nothing is uploaded: the query says
        // shouldUploadBackup=false and the body becomes the text EMPTY_PAYLOAD. Flag and body both
        // follow this one value, so they cannot disagree.
        var upload = !string.IsNullOrWhiteSpace(savegame);
        // Booleans go through ToLowerCaseString because bool.ToString would give "True". Only
        // transactionId is free text, so it is the one value here that needs escaping.
        var url = $"{Player(accountId)}/savegame/transaction" +
            $"?shouldSwapMainWithBackup={shouldSwapMainWithBackup.ToLowerCaseString()}" +
            $"&shouldDownloadMain={shouldDownloadMain.ToLowerCaseString()}" +
            $"&mainSaveGameKey={mainCloudSaveKey.ToString(CultureInfo.InvariantCulture)}" +
            $"&backupSaveGameKey={backupCloudSaveKey.ToString(CultureInfo.InvariantCulture)}" +
            $"&shouldUploadBackup={upload.ToLowerCaseString()}" +
            $"&transactionId={Uri.EscapeDataString(transactionId)}";
        return DoWebRequest<EmptyDto, EmptyResponse>(
            KSHttpMethod.PUT, url, upload ? savegame : "EMPTY_PAYLOAD", WriteHeaders(authHash, metadata));
    }

    /// <summary>
    /// Builds a new dictionary for each write. The octet-stream content type marks the savegame as
    /// raw data, and since metadata travels as a header value it must not contain line breaks.
    /// </summary>
    private static Dictionary<string, string> WriteHeaders(string authHash, string metadata) => new()
    {
        [HeaderConstants.KeyHash] = authHash,
        [HeaderConstants.KeySavegameMetadata] = metadata,
        [HeaderConstants.KeyContentType] = HeaderConstants.ValOctetStream,
    };

    private string Player(string accountId) => $"{BaseUrl}/players/{KSUrls.Segment(accountId)}";

    /// <summary>
    /// The version argument is glued straight onto "savegame", so it must be empty or start with
    /// "/". The key is the first query parameter, hence the "?" prefix.
    /// </summary>
    private string Slot(string accountId, string version, int key) => KSUrls.SafeAppendParam(
        $"{Player(accountId)}/savegame{version}", "?", QueryConstants.NameSavegameKey, key.ToString(CultureInfo.InvariantCulture));
}

/// <summary>One remote data item: an id, a revision, an optional deletion time and version range, and its content.</summary>
public sealed class RemoteDataItem
{
    /// <summary>
    /// Holds conversions of the current _content only, one for each requested type; the Content
    /// setter empties it.
    /// </summary>
    private readonly Dictionary<Type, object?> _parsed = [];
    private JsonElement? _content;

    public string Id { get; set; } = "";

    public string? ClientVersionRange { get; set; }

    public int Version { get; set; }

    /// <summary>
    /// When the JSON has no deletion time this stays at DateTime.MinValue, which IsDeleted reads as
    /// not deleted. Any later value counts as deleted, even one in the future.
    /// </summary>
    public DateTime DeletedAt { get; set; }

    public JsonElement? Content
    {
        get => _content;
        set
        {
            _content = value;
            // Without this, ContentAs would go on returning objects converted from the previous
            // content.
            _parsed.Clear();
        }
    }

    /// <summary>
    /// Computed from DeletedAt, so it is kept out of the JSON when an item is written.
    /// </summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool IsDeleted => DeletedAt > DateTime.MinValue;

    /// <summary>The content converted to <typeparamref name="T"/>, memoised per type; raises when it does not convert.</summary>
    public T ContentAs<T>()
    {
        // Looks for the entry, not for a non-null value, because a conversion that gave null is
        // memoised as well. Callers asking for the same type receive the same object, so changing
        // it changes what the next caller sees.
        if (_parsed.TryGetValue(typeof(T), out var known))
            return (T)known!;
        // Missing content raises JsonException, one of the types TryContentAs turns into false.
        if (_content is not { } content)
            throw new JsonException($"Item {Id} has no content.");
        var value = content.Deserialize<T>(JsonConvertProxy.Options)!;
        // Reached only after a conversion that did not throw, so a failed one is tried again on
        // the next call.
        _parsed[typeof(T)] = value;
        return value;
    }

    /// <summary>
    /// Gives false when content is missing, does not convert or converts to null. A value type is
    /// never null, so content 0 read as int gives true with 0. Exceptions outside the listed types
    /// reach the caller.
    /// </summary>
    public bool TryContentAs<T>(out T? parsed)
    {
        parsed = default;
        try
        {
            parsed = ContentAs<T>();
            return parsed is not null;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException)
        {
            return false;
        }
    }
}

/// <summary>The body of every remote-data answer.</summary>
public sealed record VorrelResponse(DateTime NewLastSyncTime, IReadOnlyList<RemoteDataItem>? Items);

public sealed class VorrelDto : ServiceDto<VorrelResponse>;

/// <summary>The remote-data and time service: delta reads of four kinds and the backend's clock.</summary>
public interface IVorrelService
{
    /// <summary>
    /// Passing DateTime.MinValue leaves lastSyncTime out of the query, which asks for a read with
    /// no starting point.
    /// </summary>
    Task<VorrelDto> Configs(string accountId, DateTime lastSyncTime);

    Task<VorrelDto> Events(string accountId, DateTime lastSyncTime);

    Task<VorrelDto> Offers(string accountId, DateTime lastSyncTime);

    Task<VorrelDto> Messages(string accountId, DateTime lastSyncTime);

    /// <summary>
    /// Reads configuration without a player. The time comes first here, and that parameter order is
    /// what separates this overload from the one for an account.
    /// </summary>
    Task<VorrelDto> Configs(DateTime lastSyncTime, string configId = "");

    /// <summary>
    /// The dto has no typed time; KSUtil takes it from the Date header of the web response.
    /// </summary>
    Task<EmptyDto> Time();
}

/// <summary>The remote-data and time service client.</summary>
public sealed class VorrelService(IKSOptions options, KSTransport transport)
    : AbstractKSService(options, KSService.Vorrel, transport), IVorrelService
{
    public Task<VorrelDto> Configs(string accountId, DateTime lastSyncTime) => Read($"{Player(accountId)}/configuration", lastSyncTime);

    public Task<VorrelDto> Events(string accountId, DateTime lastSyncTime) => Read($"{Player(accountId)}/events", lastSyncTime);

    public Task<VorrelDto> Offers(string accountId, DateTime lastSyncTime) => Read($"{Player(accountId)}/offers", lastSyncTime);

    public Task<VorrelDto> Messages(string accountId, DateTime lastSyncTime) => Read($"{Player(accountId)}/messages", lastSyncTime);

    public Task<VorrelDto> Configs(DateTime lastSyncTime, string configId = "") =>
        Read($"{BaseUrl}/configuration", lastSyncTime, "configId", configId);

    public Task<EmptyDto> Time() => DoWebRequest<EmptyDto, EmptyResponse>(KSHttpMethod.HEAD, ServiceUrl + "/v0/time");

    /// <summary>
    /// Expects a path without a query, because it adds the "?" itself. Version 1.2.0 on android
    /// with DateTime.MinValue and no id gives "?clientVersion=1.2.0&amp;platform=android".
    /// </summary>
    private Task<VorrelDto> Read(string path, DateTime lastSyncTime, string idName = "", string id = "")
    {
        var url = $"{path}?clientVersion={Uri.EscapeDataString(Options.Version)}&{QueryConstants.NamePlatform}={Options.Platform}";
        // The "&" prefix relies on the two parameters already in the address.
        url = KSUrls.SafeAppendLastSyncTime(url, "&", lastSyncTime);
        // A blank id drops the whole parameter, so the player reads, which pass neither name nor
        // id, add nothing here.
        url = KSUrls.SafeAppendParam(url, "&", idName, id);
        return DoWebRequest<VorrelDto, VorrelResponse>(KSHttpMethod.GET, url);
    }

    private string Player(string accountId) => $"{BaseUrl}/players/{KSUrls.Segment(accountId)}";
}
