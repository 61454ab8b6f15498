/*
 * Turns the offer's displays and clicks into interface events: each public method fixes one parent
 * and element pair, and Send wraps it in a payload for the services provider.
 */
using Pyrelane.Services.Analytics.Payloads;

namespace Pyrelane.Services.VarnwickPerks;

/// <summary>The offer's interface events, published without context.</summary>
public sealed class VarnwickPerksDataEvents(IVarnwickPerksClientServicesProvider services)
{
    public void SendBubbleShown() => Send("Varnwick:Bubble", "ScenarioDisplay");

    public void SendWidgetShown() => Send("Varnwick:RewardsWidget", "Varnwick:Forced");

    public void SendBubbleClicked() => Send("Varnwick:RewardsHub", "Varnwick:Bubble:Clicked");

    /// <summary>
    /// Both link attempts share the parent; the element tells the widget's button from the
    /// explainer's.
    /// </summary>
    public void SendLinkAttemptFromWidget() => Send("Varnwick:LinkAttempt", "Varnwick:RewardsWidget:LinkAccountButtonClicked");

    public void SendLinkAttemptFromExplainerPanel() => Send("Varnwick:LinkAttempt", "Varnwick:RewardsHub:LinkAccountButtonClicked");

    private void Send(string parent, string element) => services.SetUiInteractionEvent(new UiInteractionPayload(parent, element, null));
}
