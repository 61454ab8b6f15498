using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Integration.CloudSave.Metadata;

namespace Pyrelane.Services.Integration.CloudSave.Sync;

/// <summary>Compares the local savegame with the cloud's and carries out the player's decision.</summary>
public interface ICloudSaveSynchronizer
{
    CloudSaveSyncState LastStatus { get; }

    ICloudSaveMetadataModel LocalMetaData { get; }

    ICloudSaveMetadataModel RemoteMetaData { get; }

    Task<CloudSaveSyncState> EvaluateStatus(CloudSaveTrigger trigger);

    /// <summary>Makes this device's savegame the cloud's; the cloud's becomes the backup.</summary>
    Task<CloudSaveSyncState> TakeLocal();

    /// <summary>Replaces this device's savegame by the cloud's; this device's becomes the backup.</summary>
    Task<CloudSaveSyncState> TakeRemote();
}

