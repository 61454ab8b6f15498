using Pyrelane.Services.Analytics.Payloads;

namespace Pyrelane.Game.CloudSave.Flow;

/// <summary>What the cloud-save panel's buttons do.</summary>
public interface ICloudSavePanelMediatorModifier
{
    /// <summary>Evaluates and shows the outcome; returns at once, with the overlay up until the answer.</summary>
    void StartCloudSaveProgress(CloudSaveTrigger trigger);

    /// <summary>Signs in to the platform account, then evaluates.</summary>
    void ConnectDevicePlatform();

    void TakeLocalSave();

    void TakeCloudSave();

    void CancelCloudSave();

    /// <summary>Makes this device's savegame the cloud's, then evaluates again.</summary>
    void ConfirmLocalSave();

    /// <summary>Takes the cloud's savegame; the reload that follows ends this panel's scope.</summary>
    void ConfirmCloudSave();
}
