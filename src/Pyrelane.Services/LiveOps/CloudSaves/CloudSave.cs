/*
 * Guards and carries out savegame calls for the current account. A call first runs its checks,
 * then sends one request through the savegames service, then has CloudSaveDtoFactory turn the
 * answer into a result record. Answered sits on every result and turns a lost connection into an
 * exception, while other failed requests come back as results with IsSuccess false. Callers
 * therefore have to handle both a failed task and an unsuccessful result. The account is asked for
 * its id and hash on each call, so no copy of them is kept here.
 */
using System.Globalization;
using System.Text;
using Pyrelane.Services.LiveOps.Accounts;
using Pyrelane.Services.LiveOps.BackendApis;
using Pyrelane.Services.LiveOps.EnvironmentSetup;
using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.LiveOps.CloudSaves;

/// <summary>The player's savegame in numbered slots on the backend.</summary>
public interface ICloudSave
{
    Task<CloudSaveInfoDto> GetMetadata(int savegameSlot);

    Task<CloudSaveUploadDto> UploadSavegame(int savegameSlot, string metadata, string savegame);

    Task<CloudSaveUploadDto> SafeUploadSavegame(int savegameSlot, int version, string metadata, string savegame);

    Task<CloudSaveDownloadDto> DownloadSavegame(int savegameSlot);

    Task<CloudSaveUploadDto> SwapMainAndBackupSavegames(
        int savegameSlotMain, int savegameSlotBackup, string metadata, string savegame, bool shouldSwapMainWithBackup,
        bool shouldDownloadMain, string transactionId);

    Task<CloudSaveDownloadDto> DownloadForeignSavegame(string accountId, int savegameSlot);
}

/// <summary>
/// Checks every cloud-save call (online, a known account, a valid slot, sizes) before anything is sent, adds the
/// account id and auth hash, and reads the slot headers into result records. A check that fails fails the returned
/// task; nothing throws at the call.
/// </summary>
public sealed class CloudSave(IKSEnv env, IPellixService pellixService, IAccount account, KSLog log)
    : AbstractKSFeature(env), ICloudSave
{
    /// <summary>
    /// Both limits count UTF-8 bytes, not characters, and a text of exactly the limit still passes.
    /// </summary>
    public const int MetadataMaxSizeBytes = 8000;
    public const int SavegameMaxSizeBytes = 2000000;

    private string AccountId => account.Id;

    /// <summary>
    /// A missing hash is sent as empty text; it does not stop the call.
    /// </summary>
    private string AuthHash => account.AuthHash ?? "";

    public async Task<CloudSaveInfoDto> GetMetadata(int savegameSlot)
    {
        Check(savegameSlot);
        // HEAD answers carry no savegame, so only the header values in the result are of use.
        return Answered(CloudSaveDtoFactory.Info(await pellixService.GetMetadata(AccountId, savegameSlot)));
    }

    public async Task<CloudSaveUploadDto> UploadSavegame(int savegameSlot, string metadata, string savegame)
    {
        Check(savegameSlot);
        CheckSizes(metadata, savegame);
        return Uploaded(await pellixService.UploadSavegame(AccountId, AuthHash, savegameSlot, metadata, savegame));
    }

    /// <summary>
    /// The version is passed on unchecked. An answer of 409 comes back as a result with IsConflict
    /// set, not as an exception.
    /// </summary>
    public async Task<CloudSaveUploadDto> SafeUploadSavegame(int savegameSlot, int version, string metadata, string savegame)
    {
        Check(savegameSlot);
        CheckSizes(metadata, savegame);
        return Uploaded(await pellixService.SafeUploadSavegame(AccountId, AuthHash, savegameSlot, version, metadata, savegame));
    }

    public async Task<CloudSaveDownloadDto> DownloadSavegame(int savegameSlot)
    {
        Check(savegameSlot);
        // Answered comes before the logging, so a lost connection leaves as an exception and is
        // not logged as a failed download.
        var dto = Answered(CloudSaveDtoFactory.Download(await pellixService.DownloadSavegame(AccountId, savegameSlot)));
        // An empty slot answers 404; that is news, not a failure worth a log line.
        if (!dto.IsSuccess && dto.ResponseCode != 404)
            LogDownloadFailure(savegameSlot, dto);
        return dto;
    }

    public async Task<CloudSaveUploadDto> SwapMainAndBackupSavegames(
        int savegameSlotMain, int savegameSlotBackup, string metadata, string savegame, bool shouldSwapMainWithBackup,
        bool shouldDownloadMain, string transactionId)
    {
        // This one call covers connection, login and the main slot, so the backup slot needs only
        // its number checked.
        Check(savegameSlotMain);
        CheckSlot(savegameSlotBackup);
        // A savegame is required whatever the two flags say; a blank one fails here before
        // anything is sent.
        CheckSizes(metadata, savegame);
        return Uploaded(await pellixService.SwapMainAndBackupSavegameSlots(
            AccountId, AuthHash, metadata, savegame, savegameSlotMain, savegameSlotBackup, shouldSwapMainWithBackup,
            shouldDownloadMain, transactionId));
    }

    /// <summary>
    /// Reads a slot of the account given by the caller rather than the current one. It therefore
    /// skips the login check and needs only a connection and a valid slot.
    /// </summary>
    public async Task<CloudSaveDownloadDto> DownloadForeignSavegame(string accountId, int savegameSlot)
    {
        AssertConnection();
        CheckSlot(savegameSlot);
        var dto = Answered(CloudSaveDtoFactory.Download(await pellixService.DownloadSavegame(accountId, savegameSlot)));
        // Unlike DownloadSavegame, an empty slot's 404 is logged here too.
        if (!dto.IsSuccess)
            LogDownloadFailure(savegameSlot, dto);
        return dto;
    }

    private CloudSaveUploadDto Uploaded(EmptyDto result)
    {
        var dto = Answered(CloudSaveDtoFactory.Upload(result));
        // A successful answer that lacks the version or metadata header is logged as well, but the
        // result keeps IsSuccess true. RequestError may be null in that case, which leaves the
        // message without a reason.
        if (!dto.IsSuccess || !dto.Metadata.Exists)
            log.Error("Failed to upload savegame: " + dto.RequestError?.Message);
        return dto;
    }

    /// <summary>
    /// A request that got no answer because the connection went away on the way fails as the same call made a moment
    /// later does, with no connection, rather than as a failed request.
    /// </summary>
    private T Answered<T>(T dto)
        where T : KSFeatureDto
    {
        // Code 0 means no HTTP answer arrived. If the connection is gone AssertConnection throws;
        // if it is still there, the failed result goes back to the caller.
        if (!dto.IsSuccess && dto.ResponseCode == 0)
            AssertConnection();
        return dto;
    }

    private void LogDownloadFailure(int slot, CloudSaveDownloadDto dto) =>
        log.Error(string.Format(CultureInfo.InvariantCulture, "Failed to download savegame slot {0}: {1}", slot, dto.RequestError?.Message));

    /// <summary>
    /// The order decides which error a caller sees: offline comes before not logged in, and that
    /// before a bad slot.
    /// </summary>
    private void Check(int slot)
    {
        AssertConnection();
        if (!account.IsAuthenticated)
            throw KSException.NotAuthenticated();
        CheckSlot(slot);
    }

    /// <summary>
    /// Slot 0 is valid and -1 is not; no upper limit is checked here.
    /// </summary>
    private static void CheckSlot(int slot)
    {
        if (slot < 0)
            throw new ArgumentException("savegameSlot must be >= 0.", "savegameSlot");
    }

    /// <summary>
    /// Metadata is checked first, so when both texts are wrong the error names the metadata.
    /// </summary>
    private static void CheckSizes(string metadata, string savegame)
    {
        CheckSize(metadata, nameof(metadata), MetadataMaxSizeBytes);
        CheckSize(savegame, nameof(savegame), SavegameMaxSizeBytes);
    }

    private static void CheckSize(string text, string name, int limit)
    {
        if (string.IsNullOrWhiteSpace(text))
            throw new ArgumentException($"{name} cannot be empty.", name);
        // Characters outside ASCII take two to four bytes: 3000 characters of three bytes each
        // make 9000 and exceed the metadata limit of 8000.
        var size = Encoding.UTF8.GetByteCount(text);
        if (size > limit)
        {
            throw new ArgumentException(
                string.Format(CultureInfo.InvariantCulture, "{0} cannot exceed {1} bytes. Actual size: {2} bytes", name, limit, size), name);
        }
    }
}
