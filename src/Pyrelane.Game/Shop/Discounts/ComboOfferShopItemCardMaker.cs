using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shop.Cards;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Purchasing;

namespace Pyrelane.Game.Shop.Discounts;

/// <summary>The card of a combo offer, bought at once; its discounted form has a maker of its own kind.</summary>
public class ComboOfferShopItemCardMaker(IScope scope, IIapPurchaseInstantlyStrategy strategy) : IIapShopItemCardMaker
{
    public virtual IapType IapType => IapType.ComboOffer;

    public IShopItemView Create(int iapId, ShopSection shopSection, IDisposer disposer)
    {
        var view = new ComboOfferShopItemView();
        disposer.OnDisposal(() => view.Parent?.Remove(view));
        scope.Instantiate<ComboOfferShopItemController>(iapId, view, strategy);
        return view;
    }
}
