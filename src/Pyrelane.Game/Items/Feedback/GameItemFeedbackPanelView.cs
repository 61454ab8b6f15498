using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Items.Feedback;

/// <summary>
/// A granted reward, its picture on a glow. A reward that brings a view of its own in place of a picture shows it on
/// the glow; one that brings both shows the view under the picture.
/// </summary>
public sealed class GameItemFeedbackPanelView : PanelView
{
    public GameItemFeedbackPanelView()
    {
        var cover = Kit.Dimmer();
        ItemImage = new Icon(Icons.Get(IconName.Gem)) { Name = "ItemImage", Anchors = Anchors.Center, Size = new(Sizes.LargeIcon + 60) };
        Glow = new Box { Name = "Glow", Anchors = Anchors.Center, Size = new(Sizes.OfferStage), CornerRadius = Sizes.OfferStage / 2, HitTest = HitTest.None };
        OnGlow = new Element { Name = "OnGlow", Anchors = Anchors.Center, Fit = Fit.Both };
        var picture = new Element { Name = "Picture", Size = new(Sizes.GiftPicture), Fit = Fit.None };
        picture.Add(Glow, ItemImage, OnGlow);
        Attachment = new Element { Name = "Attachment", Fit = Fit.Both };
        Description = Kit.Heading(string.Empty);
        Description.Name = "ItemText";
        Description.Style = Description.Style with { Align = Engine.Text.TextAlign.Center };
        CollectButton = Kit.Button(string.Empty);
        CollectButton.Name = "Collect";
        var dialog = Kit.Dialog(string.Empty, Kit.Column(picture, Attachment, Description, CollectButton));
        dialog.Name = "RewardDialog";
        if (CollectButton.Label is { } label)
            Term(label, "Collect");
        Header = dialog.TitleLabel;
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public Label Header { get; }

    public Label Description { get; }

    public Icon ItemImage { get; }

    public Box Glow { get; }

    public Element OnGlow { get; }

    public Element Attachment { get; }

    public KitButton CollectButton { get; }
}
