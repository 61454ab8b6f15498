/*
 * Builds a dialog over a dimming cover: an icon beside a paragraph, with Cancel and Confirm below.
 * The title and button labels are tied to fixed terms here, while the icon and the description are
 * placeholders that the controller fills at each opening. Style is set last because it takes the
 * finished dialog, its close button and the cover.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Captains.Tab;

/// <summary>Asks before a captain working in one room is moved to another: the old room in red, the new in green.</summary>
public sealed class CaptainAssigmentConfirmationPanelView : PanelView
{
    public CaptainAssigmentConfirmationPanelView()
    {
        var cover = Kit.Dimmer();
        AreaIcon = Kit.Icon(IconName.Info, Sizes.LargeIcon);
        Description = Kit.Paragraph(string.Empty);
        Description.Name = "Description";
        ConfirmButton = Kit.Button(string.Empty, ButtonLook.Primary);
        ConfirmButton.Name = "CaptainMoveConfirm";
        CancelButton = Kit.Button(string.Empty, ButtonLook.Plain);
        CancelButton.Name = "CaptainMoveCancel";
        // The buttons are made with empty texts; the ! asserts that Kit.Button still gives each a
        // label for Term to work on.
        Term(ConfirmButton.Label!, "CaptainTab.ConfirmMove");
        Term(CancelButton.Label!, "CaptainTab.CancelMove");
        var dialog = Kit.Dialog(string.Empty, Kit.Row(AreaIcon, Description.Grow()), Kit.SpreadRow(CancelButton, ConfirmButton));
        dialog.Name = "CaptainMoveConfirmation";
        Term(dialog.TitleLabel, "CaptainTab.MoveTitle");
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public KitButton ConfirmButton { get; }

    public KitButton CancelButton { get; }

    public Icon AreaIcon { get; }

    public Label Description { get; }

    public Element TutorialAnchorConfirmButton => ConfirmButton;
}
