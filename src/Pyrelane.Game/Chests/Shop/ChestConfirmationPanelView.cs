using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Captains.Panels;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Chests.Shop;

/// <summary>
/// A chest before it is bought: its name, the closed chest, its cards and the rare and epic ones it is sure to give,
/// and the button with its price. While it opens an overlay covers the panel; a tap on it goes to the cards.
/// </summary>
public sealed class ChestConfirmationPanelView : PanelView
{
    public ChestConfirmationPanelView()
    {
        var cover = Kit.Dimmer();
        Chest = new Icon(Icons.Get(IconName.Chest)) { Name = "ChestPicture", Size = new(Sizes.LargeIcon * 2) };
        Frame = new Box { Name = "ChestFrame", CornerRadius = Sizes.CardRadius, OutlineWidth = Sizes.Outline, Padding = Insets.All(Sizes.Gap), Fit = Fit.Both };
        Frame.Layout = StackLayout.Column(Sizes.SmallGap, CrossAlign.Center);
        TotalAmountText = Kit.Text(string.Empty, TextLooks.Heading with { Align = Engine.Text.TextAlign.Center });
        TotalAmountText.Name = "ChestTotal";
        RareText = Kit.Text(string.Empty, TextLooks.Figure);
        RareText.Name = "ChestRare";
        EpicText = Kit.Text(string.Empty, TextLooks.Figure);
        EpicText.Name = "ChestEpic";
        Frame.Add(Chest, TotalAmountText, Kit.Row(RareText, EpicText));
        PurchaseButton = Kit.Button(string.Empty, ButtonLook.Primary);
        PurchaseButton.Name = "ChestPurchase";
        var dialog = Kit.Dialog(string.Empty, CenteredRow.Of(Frame), CenteredRow.Of(PurchaseButton));
        dialog.Name = "ChestConfirmation";
        Dialog = dialog;
        BlockingOverlay = new ReactiveButton { Name = "ChestOpeningOverlay", Anchors = Anchors.Stretch, Visible = false };
        Add(cover, dialog, BlockingOverlay);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public Panel Dialog { get; }

    public Icon Chest { get; }

    public Box Frame { get; }

    public Label TotalAmountText { get; }

    /// <summary>The rare cards the chest is sure to hold; hidden when none.</summary>
    public Label RareText { get; }

    public Label EpicText { get; }

    public KitButton PurchaseButton { get; }

    public ReactiveButton BlockingOverlay { get; }

    public Element TutorialAnchorPurchaseButton => PurchaseButton;

    public string ChestNameText
    {
        set => Dialog.TitleLabel.Text = value;
    }
}
