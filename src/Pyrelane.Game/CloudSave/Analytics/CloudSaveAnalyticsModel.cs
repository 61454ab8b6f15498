/*
 * Reports what the player does in the cloud-save panel. Each public method has the factory build a
 * payload with CloudSave as the parent, and Publish passes the result to the event bus.
 */
using Pyrelane.Game.Analytics.Interaction;
using Pyrelane.Services.Analytics.Payloads;

namespace Pyrelane.Game.CloudSave.Analytics;

public sealed class CloudSaveAnalyticsModel(
    IUiInteractionEventBus<UiInteractionPayload> uiInteractionEventBus, IUiInteractionPayloadFactory uiInteractionPayloadFactory)
    : ICloudSaveAnalyticsProvider
{
    public void PublishEvent(UiInteractionElementType elementType) =>
        Publish(uiInteractionPayloadFactory.CreateInteractionPayload(UiInteractionParentElementType.CloudSave, elementType, null));

    public void PublishGoBackButtonEvent(UiInteractionGoBackReason goBackReason) =>
        Publish(uiInteractionPayloadFactory.CreateGoBackButtonPayload(
            UiInteractionParentElementType.CloudSave, UiInteractionElementType.GoBackButton, goBackReason));

    public void PublishConfirmButtonEvent(UiInteractionConfirmReason confirmReason) =>
        Publish(uiInteractionPayloadFactory.CreateConfirmButtonPayload(
            UiInteractionParentElementType.CloudSave, UiInteractionElementType.ConfirmButton, confirmReason));

    /// <summary>
    /// The factory returns null for a payload it refuses, such as PublishEvent called with None; it
    /// has logged the error by then, so nothing is sent here.
    /// </summary>
    private void Publish(UiInteractionPayload? payload)
    {
        if (payload is not null)
            uiInteractionEventBus.Publish(payload);
    }
}
