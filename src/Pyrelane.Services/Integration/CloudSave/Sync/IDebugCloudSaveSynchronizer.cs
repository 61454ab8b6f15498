namespace Pyrelane.Services.Integration.CloudSave.Sync;

/// <summary>The developers' shortcuts to a status.</summary>
public interface IDebugCloudSaveSynchronizer
{
    void SetStatusSynced();

    void SetStatusConflict();
}
