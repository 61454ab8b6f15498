/*
 * Asks for a second confirmation before this device's savegame replaces the cloud's. The conflict
 * sub-panel's upload button only selects this one; the synchronizer is first called on confirm.
 */
using Pyrelane.Game.CloudSave.Analytics;
using Pyrelane.Game.CloudSave.Flow;
using Pyrelane.Game.CloudSave.Views;
using Pyrelane.Services.Analytics.Payloads;

namespace Pyrelane.Game.CloudSave.Controllers;

/// <summary>Back evaluates again; confirm makes this device's savegame the cloud's and evaluates again.</summary>
public sealed class CloudSaveUploadStatusController(CloudSaveUploadStatusView view, ICloudSaveStatusDependenciesProvider dependencies)
    : AbstractCloudSaveStatusController<CloudSaveUploadStatusView>(view, dependencies)
{
    protected override void SetUpView()
    {
        OnClick(View.BackButton, () =>
        {
            AnalyticsProvider.PublishGoBackButtonEvent(UiInteractionGoBackReason.CancelUploadSavegame);
            MediatorModifier.StartCloudSaveProgress(CloudSaveTrigger.SystemAutomaticCloudUpload);
        });
        OnClick(View.ConfirmButton, () =>
        {
            AnalyticsProvider.PublishConfirmButtonEvent(UiInteractionConfirmReason.UploadSavegame);
            // After a successful upload the evaluation that follows chooses the next sub-panel, so
            // nothing is closed or reset here.
            MediatorModifier.ConfirmLocalSave();
        });
    }

    /// <summary>
    /// Only the overwriting button waits; back works at once.
    /// </summary>
    protected override void OnShow() => DelayButtons(View.ConfirmButton);
}
