using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Services.VarnwickPerks;

namespace Pyrelane.Game.VarnwickPerks.Views;

/// <summary>
/// The card that rises from the bottom edge once a session: the offer's title and short text, when it ends, the link
/// button and the close cross. It leaves the city around it free to tap.
/// </summary>
public sealed class VarnwickPerksWidgetView : IVarnwickPerksWidgetView
{
    public VarnwickPerksWidgetView()
    {
        DescriptionText = Kit.Paragraph(string.Empty);
        DescriptionText.Name = "VarnwickPerksWidgetDescription";
        EndDateText = Kit.Caption(string.Empty);
        EndDateText.Name = "VarnwickPerksWidgetEndDate";
        Link = Kit.Button(string.Empty, ButtonLook.Accent);
        Link.Name = "VarnwickPerksWidgetLink";
        var dialog = Kit.Dialog(string.Empty, Kit.CardColumn(DescriptionText), EndDateText, Link).Beside(Kit.Icon(IconName.Pennyglade));
        dialog.Name = "VarnwickPerksWidget";
        dialog.Anchors = Anchors.Bottom;
        dialog.Pivot = new Vector2(0.5f, 1);
        dialog.Visible = false;
        Dialog = dialog;
    }

    public Panel Dialog { get; }

    public Element Root => Dialog;

    public Label TitleText => Dialog.TitleLabel;

    public Label DescriptionText { get; }

    public Label EndDateText { get; }

    public KitButton Link { get; }

    public ReactiveButton LinkButton => Link;

    public Label LinkButtonText => Link.Label!;

    public ReactiveButton CloseButton => Dialog.CloseButton;
}
