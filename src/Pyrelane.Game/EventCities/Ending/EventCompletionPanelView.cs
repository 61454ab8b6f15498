/*
 * Builds the whole panel in its constructor, a dialog over a dimmer. Title and button take their
 * texts from term keys, while the description starts empty because the controller writes rank and
 * time into it after opening.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.EventCities.Ending;

/// <summary>The congratulation on finishing an event early, with the badge and its time; only the claim button closes it.</summary>
public sealed class EventCompletionPanelView : PanelView
{
    public EventCompletionPanelView()
    {
        var cover = Kit.Dimmer();
        CompletionDescriptionText = Kit.Paragraph(string.Empty);
        CompletionDescriptionText.Name = "CompletionDescription";
        ClaimButton = Kit.Button(string.Empty, ButtonLook.Primary);
        ClaimButton.Name = "ClaimEventCompletion";
        var dialog = Kit.Dialog(string.Empty, Kit.CardColumn(CompletionDescriptionText), ClaimButton);
        dialog.Name = "EventCompletion";
        // The controller ignores the close button, so a visible one would do nothing when pressed.
        dialog.CloseButton.Visible = false;
        Term(dialog.TitleLabel, "EventFinishedTitle");
        Term(ClaimButton.Label!, "EventClaimButton");
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, null, null);
    }

    public KitButton ClaimButton { get; }

    public Label CompletionDescriptionText { get; }
}
