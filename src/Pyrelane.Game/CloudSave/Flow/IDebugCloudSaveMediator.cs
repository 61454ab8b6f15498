using Pyrelane.Services.Integration.CloudSave.Sync;

namespace Pyrelane.Game.CloudSave.Flow;

/// <summary>The developers' shortcuts to a sub-panel.</summary>
public interface IDebugCloudSaveMediator
{
    void ForceSynced();

    void ForceConflict();

    void ForceError(CloudSaveSyncError error);
}
