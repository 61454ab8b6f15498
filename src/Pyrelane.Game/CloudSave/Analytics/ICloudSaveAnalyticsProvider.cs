namespace Pyrelane.Game.CloudSave.Analytics;

/// <summary>The cloud-save panel's reports of its buttons.</summary>
public interface ICloudSaveAnalyticsProvider
{
    void PublishEvent(UiInteractionElementType elementType);

    void PublishGoBackButtonEvent(UiInteractionGoBackReason goBackReason);

    void PublishConfirmButtonEvent(UiInteractionConfirmReason confirmReason);
}
