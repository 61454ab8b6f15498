namespace Pyrelane.Services.Integration.CloudSave.Sync;

/// <summary>Where the comparison of the local and the cloud savegame stands.</summary>
public enum CloudSaveSyncState
{
    None = 0,
    Syncing = 1,
    Synced = 10,
    Conflict = 11,
    Error = 100,
}
