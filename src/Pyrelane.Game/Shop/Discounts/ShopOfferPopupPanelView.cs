using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shop.Cards;

namespace Pyrelane.Game.Shop.Discounts;

/// <summary>A discounted offer pushed to the player: the offer's name as the panel's title, then the combo offer's body with its buy button.</summary>
public sealed class ShopOfferPopupPanelView : PanelView, IComboOfferShopItemView, IShopItemView
{
    public ShopOfferPopupPanelView()
    {
        var cover = Kit.Dimmer();
        Content = new ComboOfferContent(withTitle: false);
        Body = Kit.Column(Kit.CentredRow(Content.Pictures), Content.Details, Kit.CentredRow(Content.Buy));
        var dialog = Kit.Dialog(string.Empty, Body);
        dialog.Name = "ShopOfferPopupDialog";
        Dialog = dialog;
        Content.TitleTarget = dialog.TitleLabel;
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    private Art.Kit.Panel Dialog { get; }

    private Element Body { get; }

    public ComboOfferContent Content { get; }

    public KitButton CloseButton => Dialog.CloseButton;

    public Element Transform => this;

    public Element ScrollTarget => Body;
}
