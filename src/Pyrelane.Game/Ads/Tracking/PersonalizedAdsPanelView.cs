/*
 * Builds a dimmed cover with a dialog on top, whose texts are set by term rather than literally.
 * The view only exposes AcceptButton; PersonalizedAdsPanelController subscribes to it, closes the
 * panel and then makes the prompt.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Ads.Tracking;

/// <summary>The pre-prompt panel: what personalised ads mean, and a button that goes on to the tracking prompt.</summary>
public sealed class PersonalizedAdsPanelView : PanelView
{
    public PersonalizedAdsPanelView()
    {
        Layer = UiLayer.Panels;
        var cover = Kit.Dimmer();
        AcceptButton = Kit.Button(string.Empty, ButtonLook.Primary);
        AcceptButton.Name = "PersonalizedAdsAccept";
        // A kit button may have no label, in which case no term is attached.
        if (AcceptButton.Label is { } accept)
            Term(accept, "PersonalizedAdsPanelAccept");
        var dialog = Kit.Dialog(string.Empty, Term(Kit.Paragraph(string.Empty), "PersonalizedAdsPanelDescription"), AcceptButton);
        dialog.Name = "PersonalizedAdsDialog";
        Term(dialog.TitleLabel, "PersonalizedAdsPanelTitle");
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public KitButton AcceptButton { get; }
}
