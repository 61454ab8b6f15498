namespace Pyrelane.Services.Integration.CloudSave;

/// <summary>What a health alert is about.</summary>
public enum CloudSaveHealthAlertType
{
    Conflict = 0,
    SyncError = 1,
}
