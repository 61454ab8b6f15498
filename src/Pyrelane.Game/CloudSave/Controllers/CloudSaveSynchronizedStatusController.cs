/*
 * Reports that both savegames agree, with one button that records the click, resets the status to
 * None and closes the panel; it starts no delay, so it can be dismissed at once.
 */
using Pyrelane.Game.CloudSave.Analytics;
using Pyrelane.Game.CloudSave.Flow;
using Pyrelane.Game.CloudSave.Views;

namespace Pyrelane.Game.CloudSave.Controllers;

/// <summary>Confirm closes.</summary>
public sealed class CloudSaveSynchronizedStatusController(
    CloudSaveSynchronizedStatusView view, ICloudSaveStatusDependenciesProvider dependencies)
    : AbstractCloudSaveStatusController<CloudSaveSynchronizedStatusView>(view, dependencies)
{
    protected override void SetUpView() => OnClick(View.ConfirmButton, () =>
    {
        AnalyticsProvider.PublishEvent(UiInteractionElementType.AwesomeButton);
        ResetStatusAndClose();
    });
}
