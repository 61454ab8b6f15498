/*
 * Reads and writes savegame slots over HTTP, with the slot number in the query and any version in
 * the path. Write calls send the savegame as the body and put the auth hash and metadata in
 * headers through WriteHeaders. Results come back with their raw web response, from whose headers
 * CloudSaveDtoFactory later reads the slot's metadata. Nothing is validated here; CloudSave checks
 * the arguments before it calls.
 */
using System.Globalization;
using Pyrelane.Services.LiveOps.EnvironmentSetup;
using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.LiveOps.BackendApis;

/// <summary>The savegames service: slot metadata, download, upload, versioned upload and the main/backup transaction.</summary>
public interface IPellixService
{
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
    /// <summary>
    /// HEAD brings back only headers, which is where the slot's metadata is, so the savegame itself
    /// is not transferred.
    /// </summary>
    public Task<EmptyDto> GetMetadata(string accountId, int saveGameKey) =>
        DoWebRequest<EmptyDto, EmptyResponse>(KSHttpMethod.HEAD, Slot(accountId, "", saveGameKey));

    public async Task<DefaultDto> DownloadSavegame(string accountId, int saveGameKey)
    {
        // The body is the savegame text itself, so it must not be parsed as a serialized response.
        var dto = await DoWebRequest<DefaultDto, string>(
            KSHttpMethod.GET, Slot(accountId, "", saveGameKey), autoDeserialize: false);
        // With deserialization off, the typed response has to be filled by hand from the raw body.
        dto.Response = dto.WebResponse.Response;
        return dto;
    }

    public Task<EmptyDto> UploadSavegame(string accountId, string authHash, int saveGameKey, string metadata, string savegame) =>
        DoWebRequest<EmptyDto, EmptyResponse>(
            KSHttpMethod.PUT, Slot(accountId, "", saveGameKey), savegame, WriteHeaders(authHash, metadata));

    /// <summary>
    /// Differs from UploadSavegame only in the path: version 7 writes to "/savegame/7" instead of
    /// "/savegame".
    /// </summary>
    public Task<EmptyDto> SafeUploadSavegame(
        string accountId, string authHash, int saveGameKey, int version, string metadata, string savegame) =>
        DoWebRequest<EmptyDto, EmptyResponse>(
            KSHttpMethod.PUT, Slot(accountId, "/" + version.ToString(CultureInfo.InvariantCulture), saveGameKey), savegame,
            WriteHeaders(authHash, metadata));

    public Task<EmptyDto> SwapMainAndBackupSavegameSlots(
        string accountId, string authHash, string metadata, string savegame, int mainCloudSaveKey, int backupCloudSaveKey,
        bool shouldSwapMainWithBackup, bool shouldDownloadMain, string transactionId)
    {
        // A blank savegame means the transaction uploads nothing. CloudSave refuses blank
        // savegames, so calls that come through it have this true.
        var upload = !string.IsNullOrWhiteSpace(savegame);
        // Flags are written in lower case and numbers in the invariant culture, so the address
        // does not vary with the device's language. Main slot 0, backup slot 1 and a blank
        // savegame give "mainSaveGameKey=0", "backupSaveGameKey=1" and "shouldUploadBackup=false".
        // The transaction id is free text and is therefore escaped.
        var url = $"{Player(accountId)}/savegame/transaction" +
            $"?shouldSwapMainWithBackup={shouldSwapMainWithBackup.ToLowerCaseString()}" +
            $"&shouldDownloadMain={shouldDownloadMain.ToLowerCaseString()}" +
            $"&mainSaveGameKey={mainCloudSaveKey.ToString(CultureInfo.InvariantCulture)}" +
            $"&backupSaveGameKey={backupCloudSaveKey.ToString(CultureInfo.InvariantCulture)}" +
            $"&shouldUploadBackup={upload.ToLowerCaseString()}" +
            $"&transactionId={Uri.EscapeDataString(transactionId)}";
        // Without an upload a fixed text fills the body, and shouldUploadBackup=false in the
        // address tells it apart from a savegame.
        return DoWebRequest<EmptyDto, EmptyResponse>(
            KSHttpMethod.PUT, url, upload ? savegame : "EMPTY_PAYLOAD", WriteHeaders(authHash, metadata));
    }

    /// <summary>
    /// Shared by the three write calls; the content type marks the body as raw bytes.
    /// </summary>
    private static Dictionary<string, string> WriteHeaders(string authHash, string metadata) => new()
    {
        [HeaderConstants.KeyHash] = authHash,
        [HeaderConstants.KeySavegameMetadata] = metadata,
        [HeaderConstants.KeyContentType] = HeaderConstants.ValOctetStream,
    };

    private string Player(string accountId) => $"{BaseUrl}/players/{KSUrls.Segment(accountId)}";

    /// <summary>
    /// The version must be empty or start with a slash, since it is joined straight onto
    /// "savegame": "/7" gives "savegame/7", while "7" would give "savegame7".
    /// </summary>
    private string Slot(string accountId, string version, int key) => KSUrls.SafeAppendParam(
        $"{Player(accountId)}/savegame{version}", "?", QueryConstants.NameSavegameKey, key.ToString(CultureInfo.InvariantCulture));
}
