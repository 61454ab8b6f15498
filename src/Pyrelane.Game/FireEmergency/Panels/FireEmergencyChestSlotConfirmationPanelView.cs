using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.FireEmergency.Panels;

/// <summary>A slot's chest up close: its name, its cards, its unlock time and the one button that starts, queues, skips or opens it.</summary>
public sealed class FireEmergencyChestSlotConfirmationPanelView : PanelView
{
    public FireEmergencyChestSlotConfirmationPanelView()
    {
        Layer = Engine.Interface.UiLayer.Panels;
        var cover = Kit.Dimmer();
        ChestImage = Kit.Icon(IconName.Chest, Sizes.LargeIcon);
        ChestImage.Name = "Chest";
        TotalAmountText = Kit.Paragraph(string.Empty);
        TotalAmountText.Name = "TotalCards";
        UnlockTime = Kit.Heading(string.Empty);
        UnlockTime.Name = "UnlockTime";
        PurchaseButton = Kit.Button(string.Empty);
        PurchaseButton.Name = "ChestSlotPurchase";
        var dialog = Kit.Dialog(string.Empty, ChestImage, Kit.CardColumn(TotalAmountText), UnlockTime, PurchaseButton);
        dialog.Name = "ChestSlotConfirmationDialog";
        ChestName = dialog.TitleLabel;
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public Label ChestName { get; }

    public Icon ChestImage { get; }

    public Label TotalAmountText { get; }

    public Label UnlockTime { get; }

    public KitButton PurchaseButton { get; }

    /// <summary>Where a lesson points at the purchase.</summary>
    public Element TutorialAnchorPurchase => PurchaseButton;
}
