/*
 * Builds the tracking prompt's dialog and exposes its two buttons; TrackingPromptStandIn listens
 * to their clicks, stores the answer and removes the view.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Pointer;

namespace Pyrelane.StandIns.Ads;

/// <summary>The system prompt's look: a cover that catches every pointer and a card with Allow and Deny.</summary>
public sealed class TrackingPromptView : Element
{
    public TrackingPromptView()
    {
        Name = "TrackingPrompt";
        Anchors = Anchors.Stretch;
        HitTest = HitTest.Block;
        AllowButton = Kit.Button("Allow", ButtonLook.Primary);
        DenyButton = Kit.Button("Ask app not to track", ButtonLook.Plain);
        var card = Kit.Dialog("Allow tracking?",
            Kit.Caption("Stand-in system prompt"),
            Kit.Paragraph("Pyrelane would like to use your advertising identifier to show ads that suit you."),
            AllowButton,
            DenyButton);
        // Hidden so that the prompt ends through Allow or Deny: the answer callback hangs on those
        // two buttons, and another way out would leave the request unanswered.
        card.CloseButton.Visible = false;
        Add(Kit.Dimmer(), card);
    }

    public KitButton AllowButton { get; }

    public KitButton DenyButton { get; }
}
