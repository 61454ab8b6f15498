/*
 * Builds the feedback dialog whole in its constructor and exposes its two buttons, which a
 * controller subscribes to.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Presentation.Feedback;

/// <summary>Offers to write to support instead, for a player who would not rate.</summary>
public sealed class GiveFeedbackPanelView : PanelView
{
    public GiveFeedbackPanelView()
    {
        Layer = UiLayer.PanelsAboveTutorial;
        var cover = Kit.Dimmer();
        // Texts start empty here and below because Term ties each label to a translation key.
        YesButton = Kit.Button(string.Empty, ButtonLook.Primary).Grow();
        NoButton = Kit.Button(string.Empty, ButtonLook.Secondary).Grow();
        var dialog = Kit.Dialog(string.Empty, Term(Kit.Paragraph(string.Empty), "GiveFeedbackQuestion"), Kit.Row(NoButton, YesButton));
        dialog.Name = "GiveFeedbackDialog";
        Term(dialog.TitleLabel, "GiveFeedbackTitle");
        // A button's label may be null, in which case no key is tied to it.
        if (YesButton.Label is { } yes)
            Term(yes, "GiveFeedbackYes");
        if (NoButton.Label is { } no)
            Term(no, "GiveFeedbackNo");
        Add(cover, dialog);
        // The style receives the dialog's own close button and the cover, so neither is exposed as
        // a property here.
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public KitButton YesButton { get; }

    public KitButton NoButton { get; }
}
