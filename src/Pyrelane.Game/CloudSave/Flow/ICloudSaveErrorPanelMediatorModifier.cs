using Pyrelane.Services.Integration.CloudSave.Sync;

namespace Pyrelane.Game.CloudSave.Flow;

/// <summary>Takes a failure in and shows the sub-panel for it.</summary>
public interface ICloudSaveErrorPanelMediatorModifier : ICloudSaveErrorPanelMediatorProvider
{
    /// <summary>Keeps the failure's code and message, then selects the sub-panel for it.</summary>
    void HandleError(CloudSaveSyncException exception);
}
