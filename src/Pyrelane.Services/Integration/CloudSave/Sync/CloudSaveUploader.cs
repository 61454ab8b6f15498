using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Integration.CloudSave.Conflicts;
using Pyrelane.Services.Integration.CloudSave.Metadata;
using Pyrelane.Services.LiveOps.Accounts;
using Pyrelane.Services.LiveOps.BackendApis;
using Pyrelane.Services.LiveOps.CloudSaves;
using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.Integration.CloudSave.Sync;

/// <summary>Uploads the local savegame to its cloud slot, unless the slot holds a savegame that disagrees with it.</summary>
public interface ICloudSaveUploader
{
    int SavegameSlot { get; }

    IReadOnlyReactiveProperty<bool> HasConflict { get; }

    /// <summary>Checks the slot first and refuses to overwrite a savegame that conflicts with this one.</summary>
    Task Upload(string savegame, string metaData);

    /// <summary>
    /// The quit's last upload, as <see cref="Upload"/> checks and sends, while every other is refused: after an upload
    /// still under way, so the newest savegame is the one that stays.
    /// </summary>
    Task UploadOnQuit(string savegame, string metaData);

    /// <summary>
    /// Reads the slot and flags a conflict with this savegame as an upload would, sending nothing: for an account this
    /// device has just been moved to, while the save schedule may be held.
    /// </summary>
    Task CheckForConflict(string metaData);

    /// <summary>Writes the slot whatever it holds; still refused while another upload runs or the game pauses.</summary>
    Task ForceUpload(string savegame, string metaData);

    void ClearConflict();
}

/// <summary>
/// The automatic upload of the save schedule. One upload runs at a time, none while the application pauses or quits
/// but the quit's own last one, and none while a conflict waits for the player: once a check finds one, the flag stays until the player decides,
/// the account changes or the savegame is reset. A conflict that is only this device's own last upload, not yet
/// confirmed here, is mended once and the upload goes on.
/// </summary>
public sealed class CloudSaveUploader : ICloudSaveUploader
{
    private readonly IKeelsonAPI _api;
    private readonly CloudSaveStoredState _stored;
    private readonly IDeviceIdProvider _deviceId;
    private readonly CloudSaveMetadataFactory _metadata;
    private readonly ICloudSaveUploadState _state;
    private readonly ReactiveProperty<bool> _hasConflict = new(false);
    private string? _lastAccountId;

    private IAccount Account => _api.Account ?? throw NotSetUp();

    private ICloudSave Cloud => _api.CloudSave ?? throw NotSetUp();

    private static KSException NotSetUp() => new(KSError.Unknown, "The live-operations client is not set up");

    public CloudSaveUploader(
        IKeelsonAPI api, CloudSaveStoredState stored, IDeviceIdProvider deviceId, CloudSaveMetadataFactory metadata,
        ICloudSaveUploadState state, IDisposer disposer, int savegameSlot = 0)
    {
        ArgumentNullException.ThrowIfNull(api);
        _api = api;
        _stored = stored;
        _deviceId = deviceId;
        _metadata = metadata;
        _state = state;
        SavegameSlot = savegameSlot;
        _hasConflict.AddTo(disposer);
        if (api.Account is { } account)
            account.OnIdChanged.Subscribe(_ => OnAccountChanged()).AddTo(disposer);
    }

    public int SavegameSlot { get; }

    public IReadOnlyReactiveProperty<bool> HasConflict => _hasConflict;

    // A refusal is the task's outcome, as a failed upload is, never an exception of the call.
    public async Task Upload(string savegame, string metaData)
    {
        Admit(ignoreConflict: false);
        await Send(savegame, metaData);
    }

    public async Task UploadOnQuit(string savegame, string metaData)
    {
        // Each answer comes on a later turn, so the running upload is looked at once a turn until it ends.
        while (_state.HasStartedUpload)
            await Task.Yield();
        if (_hasConflict.Value)
            throw new CloudSaveUploadException(CloudSaveUploadError.ConflictDetected);
        await Send(savegame, metaData);
    }

    private async Task Send(string savegame, string metaData)
    {
        _state.HasStartedUpload = true;
        CloudSaveUploadDto result;
        try
        {
            await Check(metaData);
            if (_hasConflict.Value)
                throw new CloudSaveUploadException(CloudSaveUploadError.ConflictDetected);
            result = await Cloud.SafeUploadSavegame(SavegameSlot, _stored.Version, metaData, savegame);
        }
        finally
        {
            _state.HasStartedUpload = false;
        }

        Keep(result);
    }

    public async Task CheckForConflict(string metaData)
    {
        Admit(ignoreConflict: false);
        _state.HasStartedUpload = true;
        try
        {
            await Check(metaData);
        }
        finally
        {
            _state.HasStartedUpload = false;
        }
    }

    private async Task Check(string metaData)
    {
        var info = await Cloud.GetMetadata(SavegameSlot);
        if (!info.IsSuccess)
            throw new CloudSaveUploadException(info);
        var conflicts = GetConflicts(metaData, info);
        TryAutoCorrectConflicts(info, conflicts);
        _hasConflict.Value = conflicts.Count > 0;
    }

    public async Task ForceUpload(string savegame, string metaData)
    {
        Admit(ignoreConflict: true);
        _state.HasStartedUpload = true;
        CloudSaveUploadDto result;
        try
        {
            result = await Cloud.UploadSavegame(SavegameSlot, metaData, savegame);
        }
        finally
        {
            _state.HasStartedUpload = false;
        }

        Keep(result);
    }

    public void ClearConflict() => _hasConflict.Value = false;

    private void Admit(bool ignoreConflict)
    {
        if (_state.HasStartedUpload)
            throw new CloudSaveUploadException(CloudSaveUploadError.UploadInProgress);
        if (_state.IsApplicationUnstable)
            throw new CloudSaveUploadException(CloudSaveUploadError.ApplicationPausingOrQuitting);
        if (_hasConflict.Value && !ignoreConflict)
            throw new CloudSaveUploadException(CloudSaveUploadError.ConflictDetected);
    }

    private void Keep(CloudSaveUploadDto result)
    {
        if (!result.IsSuccess || !result.Metadata.Exists)
            throw new CloudSaveUploadException(result);
        _stored.Confirm(result.Metadata.CloudSaveVersion, result.Metadata.Checksum);
    }

    private List<CloudSaveConflict> GetConflicts(string localMetadataJson, CloudSaveInfoDto info)
    {
        var remote = info.Metadata;
        if (!remote.Exists || remote.CloudSaveVersion < 1 || string.IsNullOrWhiteSpace(remote.SavegameMetadata))
            return [];
        return CloudSaveConflictDetector.FindConflicts(
            CloudSaveConflictAssertData.Local(_stored.Version, localMetadataJson, _metadata),
            CloudSaveConflictAssertData.Remote(info, _metadata));
    }

    private void TryAutoCorrectConflicts(CloudSaveInfoDto info, List<CloudSaveConflict> conflicts)
    {
        if (conflicts is not [{ Type: CloudSaveConflictType.CloudSaveVersion }] || !IsVersionConflictCorrectable(info))
            return;
        _stored.Confirm(_stored.Version + 1, info.Metadata.Checksum);
        conflicts.Clear();
    }

    // Only this device's own upload, whose answer never reached it, may be taken for granted.
    private bool IsVersionConflictCorrectable(CloudSaveInfoDto info)
    {
        var remote = _metadata.Create(info);
        var device = _deviceId.GetDeviceId();
        return remote is not null
            && !string.IsNullOrWhiteSpace(device)
            && string.Equals(remote.CreatedByDeviceId, device, StringComparison.Ordinal)
            && _state.HasStartedUpload
            && _stored.Version + 1 == info.Metadata.CloudSaveVersion;
    }

    private void OnAccountChanged()
    {
        var id = Account.Id;
        if (string.Equals(id, _lastAccountId, StringComparison.Ordinal))
            return;
        _hasConflict.Value = false;
        _lastAccountId = id;
    }
}
