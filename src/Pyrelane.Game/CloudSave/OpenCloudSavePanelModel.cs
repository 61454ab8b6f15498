/*
 * Starts a cloud-save evaluation, reports the interaction and then opens the master panel.
 */
using Pyrelane.Game.Analytics.Interaction;
using Pyrelane.Game.CloudSave.Analytics;
using Pyrelane.Game.CloudSave.Flow;
using Pyrelane.Game.CloudSave.Views;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Services.Analytics.Payloads;

namespace Pyrelane.Game.CloudSave;

public sealed class OpenCloudSavePanelModel(
    ICloudSavePanelMediatorModifier modifier, IOpenPanelService openPanelService,
    IUiInteractionEventBus<UiInteractionPayload> uiInteractionEventBus, IUiInteractionPayloadFactory uiInteractionPayloadFactory)
    : IOpenCloudSavePanelModifier
{
    public void Open(CloudSaveTrigger trigger)
    {
        // This call returns before the answer is there, so the panel opens while the evaluation
        // may still be running.
        modifier.StartCloudSaveProgress(trigger);
        // The factory may return null; then nothing is published, and the panel still opens.
        if (uiInteractionPayloadFactory.CreateInteractionPayload(
            UiInteractionParentElementType.Settings, UiInteractionElementType.OpenCloudSaveButton, null) is { } payload)
            uiInteractionEventBus.Publish(payload);
        openPanelService.OpenPanel<CloudSaveMasterPanelView>();
    }
}
