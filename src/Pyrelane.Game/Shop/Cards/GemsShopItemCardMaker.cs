/*
 * Chooses between two gem cards by section: the three discount sections get the sale card and its
 * controller, any other section the plain one. Either way the view is made first, its removal is
 * registered with the disposer, and the controller from the matching factory fills it.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shop.Cards.Sales;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Purchasing;

namespace Pyrelane.Game.Shop.Cards;

/// <summary>Gem packs: a gem card that buys at once; in a sale's section, the sale's card with what is left and the old price.</summary>
public sealed class GemsShopItemCardMaker(
    IFactory<int, GemsShopItemView, IIapProcessStrategy, GemsShopItemController> controllers,
    IFactory<int, DiscountEventGemsShopItemView, IIapProcessStrategy, DiscountEventGemsShopItemController> saleControllers,
    IIapPurchaseInstantlyStrategy strategy) : IIapShopItemCardMaker
{
    public IapType IapType => IapType.Gems;

    public IShopItemView Create(int iapId, ShopSection shopSection, IDisposer disposer)
    {
        if (shopSection is ShopSection.BlackFridayDiscounts or ShopSection.ChristmasDiscounts or ShopSection.GenericDiscounts)
        {
            var sale = new DiscountEventGemsShopItemView();
            // The parent is looked up at disposal, so this works wherever the card was placed and
            // does nothing if it was never added.
            disposer.OnDisposal(() => sale.Parent?.Remove(sale));
            saleControllers.Create(iapId, sale, strategy);
            return sale;
        }

        var view = new GemsShopItemView();
        disposer.OnDisposal(() => view.Parent?.Remove(view));
        controllers.Create(iapId, view, strategy);
        return view;
    }
}
