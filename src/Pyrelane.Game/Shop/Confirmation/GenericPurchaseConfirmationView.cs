/*
 * Builds the dialog that asks about a gem purchase, with empty texts and a placeholder icon, over
 * a dimmer. The constructor runs once; the controller then fills the same elements through the
 * setters for each request. The view decides nothing itself: presses and closing are handled by
 * its subscribers.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Shop.Confirmation;

/// <summary>A gem purchase before it is made: the package's picture, what it gives, and one button with the gem price.</summary>
public sealed class GenericPurchaseConfirmationView : PanelView, IQuestionPanelView
{
    public GenericPurchaseConfirmationView()
    {
        var cover = Kit.Dimmer();
        // The properties are assigned inside the argument list, so each child is placed in the
        // dialog and kept for the setters in one step.
        Dialog = Kit.Dialog(string.Empty,
            Kit.CentredRow(Picture = Kit.Icon(IconName.Cash, Sizes.LargeIcon * 2).Named("ConfirmationPicture")),
            Description = Kit.Paragraph(string.Empty).Wrapping().Named("ConfirmationDescription"),
            Kit.CentredRow(ConfirmButton = Kit.ActionButton(string.Empty).Named("ConfirmationConfirm")))
            .Named("GenericPurchaseConfirmation");
        Add(cover, Dialog);
        Style = new DefaultPanelView(this, Dialog, Dialog.CloseButton, cover);
    }

    public Art.Kit.Panel Dialog { get; }

    public Icon Picture { get; }

    public Label Description { get; }

    public KitButton ConfirmButton { get; }

    /// <summary>Where a lesson points at the confirm button.</summary>
    public Element ConfirmButtonAnchor => ConfirmButton;

    public string ConfirmButtonText
    {
        get => ConfirmButton.Label!.Text;
        set => ConfirmButton.LabelText = value;
    }

    public string DescriptionText
    {
        get => Description.Text;
        set => Description.Text = value;
    }

    public IconName? Image
    {
        set
        {
            // Null hides the picture but leaves its last sprite in place; the next icon replaces
            // it and shows the picture again.
            Picture.Visible = value is not null;
            if (value is { } icon)
                Picture.Sprite = Icons.Get(icon);
        }
    }
}
