/*
 * Lays out the greeting's dialog over a dimmer, with an offers column above the shop button. The
 * title and the column start empty; ShopEventOfferPopupPanelController fills them at each opening
 * through TitleText and AddOffer, and listens to OnOpenShop.
 */
using System.Reactive;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Shop.Events.Popup;

/// <summary>A sale's greeting: its title, the offers it lists, and a button to the sale in the shop.</summary>
public sealed class ShopEventOfferPopupPanelView : PanelView
{
    public ShopEventOfferPopupPanelView()
    {
        var cover = Kit.Dimmer();
        OffersGroup = Kit.Column();
        OffersGroup.Name = "Offers";
        OffersGroup.Fit = Fit.Height;
        OpenShopButton = Kit.Button(string.Empty, ButtonLook.Premium);
        OpenShopButton.Name = "OpenSale";
        Term(OpenShopButton.Label!, "ShopEvent.Open");
        var dialog = Kit.Dialog(string.Empty, OffersGroup, OpenShopButton);
        dialog.Name = "ShopEventOfferDialog";
        Dialog = dialog;
        Add(cover, dialog);
        // The style receives the close button and the dimmer, but not the shop button, whose click
        // the controller handles itself.
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public Pyrelane.Art.Kit.Panel Dialog { get; }

    /// <summary>
    /// Emptied by the controller before each filling, so anything else added here is lost at the
    /// next opening.
    /// </summary>
    public Element OffersGroup { get; }

    public KitButton OpenShopButton { get; }

    public IObservable<Unit> OnOpenShop => OpenShopButton.OnButtonClicked;

    public string TitleText
    {
        set => Dialog.TitleLabel.Text = value;
    }

    public void AddOffer(ShopEventPopupOfferItem item) => OffersGroup.Add(item);
}
