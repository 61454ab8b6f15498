namespace Pyrelane.Game.CloudSave.Flow;

/// <summary>Chooses the sub-panel, or none.</summary>
public interface ICloudSavePanelStatusSelectionModifier : ICloudSavePanelStatusSelectionProvider
{
    void SetStatus(CloudSavePanelStatus value);

    void ResetStatus();
}
