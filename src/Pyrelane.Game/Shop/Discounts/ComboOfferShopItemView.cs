/*
 * Stacks the pictures, details and buy button of one ComboOfferContent in a single card, and
 * exposes that content for ComboOfferShopItemController to fill.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Game.Shop.Cards;

namespace Pyrelane.Game.Shop.Discounts;

/// <summary>A combo or discounted offer's card in the shop.</summary>
public sealed class ComboOfferShopItemView : Element, IShopItemView, IComboOfferShopItemView
{
    public ComboOfferShopItemView()
    {
        Name = "ComboOfferShopItem";
        Fit = Fit.Height;
        Layout = StackLayout.Column(0);
        // The title belongs to the content here; the pop-up passes false and sends it to its
        // dialog's title label.
        Content = new ComboOfferContent(withTitle: true);
        Content.PackageView.AvailableToggleParent = this;
        Add(Kit.Card(Content.Pictures, Content.Details, Content.Buy));
    }

    public ComboOfferContent Content { get; }

    public Element Transform => this;

    public Element ScrollTarget => this;
}
