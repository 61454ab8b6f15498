/*
 * Asks for a second confirmation before the cloud savegame is taken. Choosing the cloud save on
 * the conflict sub-panel only selects this one; the synchronizer is not called until confirm is
 * clicked here.
 */
using Pyrelane.Game.CloudSave.Analytics;
using Pyrelane.Game.CloudSave.Flow;
using Pyrelane.Game.CloudSave.Views;
using Pyrelane.Services.Analytics.Payloads;

namespace Pyrelane.Game.CloudSave.Controllers;

/// <summary>Back evaluates again; confirm takes the cloud savegame, and the city reloads on it.</summary>
public sealed class CloudSaveDownloadStatusController(CloudSaveDownloadStatusView view, ICloudSaveStatusDependenciesProvider dependencies)
    : AbstractCloudSaveStatusController<CloudSaveDownloadStatusView>(view, dependencies)
{
    protected override void SetUpView()
    {
        OnClick(View.BackButton, () =>
        {
            // Nothing has been taken yet, so going back only needs a new evaluation to pick the
            // sub-panel.
            AnalyticsProvider.PublishGoBackButtonEvent(UiInteractionGoBackReason.CancelDownloadSavegame);
            MediatorModifier.StartCloudSaveProgress(CloudSaveTrigger.SystemAutomaticCloudUpload);
        });
        OnClick(View.ConfirmButton, () =>
        {
            AnalyticsProvider.PublishConfirmButtonEvent(UiInteractionConfirmReason.DownloadSavegame);
            MediatorModifier.ConfirmCloudSave();
        });
    }

    /// <summary>
    /// Only confirm waits, so the player can retreat at once.
    /// </summary>
    protected override void OnShow() => DelayButtons(View.ConfirmButton);
}
