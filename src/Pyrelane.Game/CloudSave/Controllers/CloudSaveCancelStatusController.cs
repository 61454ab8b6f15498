/*
 * Wires the sub-panel reached when the player cancels the conflict choice. The base constructor
 * runs SetUpView once, and OnShow runs at each showing. Neither button settles the conflict.
 */
using Pyrelane.Game.CloudSave.Analytics;
using Pyrelane.Game.CloudSave.Flow;
using Pyrelane.Game.CloudSave.Views;
using Pyrelane.Services.Analytics.Payloads;

namespace Pyrelane.Game.CloudSave.Controllers;

/// <summary>Back evaluates again (the conflict shows again while it lasts); confirm leaves it undecided and closes.</summary>
public sealed class CloudSaveCancelStatusController(CloudSaveCancelStatusView view, ICloudSaveStatusDependenciesProvider dependencies)
    : AbstractCloudSaveStatusController<CloudSaveCancelStatusView>(view, dependencies)
{
    protected override void SetUpView()
    {
        OnClick(View.BackButton, () =>
        {
            // With a conflict still standing, the evaluation moves the selection from Cancel to
            // Conflict; a Syncing result leaves this sub-panel up.
            AnalyticsProvider.PublishGoBackButtonEvent(UiInteractionGoBackReason.CancelQuitCloudSave);
            MediatorModifier.StartCloudSaveProgress(CloudSaveTrigger.SystemAutomaticCloudUpload);
        });
        OnClick(View.ConfirmButton, () =>
        {
            AnalyticsProvider.PublishConfirmButtonEvent(UiInteractionConfirmReason.BackToSettings);
            ResetStatusAndClose();
        });
    }

    /// <summary>
    /// Back stays clickable during the delay.
    /// </summary>
    protected override void OnShow() => DelayButtons(View.ConfirmButton);
}
