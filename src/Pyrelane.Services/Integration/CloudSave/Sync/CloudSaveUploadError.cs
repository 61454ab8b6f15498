namespace Pyrelane.Services.Integration.CloudSave.Sync;

/// <summary>Why an upload was refused or failed.</summary>
public enum CloudSaveUploadError
{
    Unknown = 0,
    UploadInProgress = 1,
    ConflictDetected = 2,
    ApplicationPausingOrQuitting = 3,
    RequestFailed = 4,
}
