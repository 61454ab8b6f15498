/*
 * Shown when the synchronizer reports ClientIncompatible. Leaving resets the selection, while a
 * click on update keeps this sub-panel open.
 */
using Pyrelane.Game.CloudSave.Analytics;
using Pyrelane.Game.CloudSave.Flow;
using Pyrelane.Game.CloudSave.Views;

namespace Pyrelane.Game.CloudSave.Controllers;

/// <summary>Back closes; update only reports, since this build has no store page to open.</summary>
public sealed class CloudSaveUpdateStatusController(CloudSaveUpdateStatusView view, ICloudSaveStatusDependenciesProvider dependencies)
    : AbstractCloudSaveStatusController<CloudSaveUpdateStatusView>(view, dependencies)
{
    protected override void SetUpView()
    {
        OnClick(View.BackButton, () =>
        {
            AnalyticsProvider.PublishGoBackButtonEvent(UiInteractionGoBackReason.GameNeedsUpdate);
            ResetStatusAndClose();
        });
        OnClick(View.UpdateButton, () => AnalyticsProvider.PublishEvent(UiInteractionElementType.UpdateButton));
    }

    /// <summary>
    /// Both buttons go in one call because they share one timer: a second call would cancel the
    /// first and leave its button without clicks.
    /// </summary>
    protected override void OnShow() => DelayButtons(View.BackButton, View.UpdateButton);
}
