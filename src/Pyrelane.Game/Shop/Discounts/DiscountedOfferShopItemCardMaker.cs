using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Purchasing;

namespace Pyrelane.Game.Shop.Discounts;

/// <summary>The card of a discounted offer: a combo card with its old price and, if it has one, its countdown.</summary>
public sealed class DiscountedOfferShopItemCardMaker(IScope scope, IIapPurchaseInstantlyStrategy strategy)
    : ComboOfferShopItemCardMaker(scope, strategy)
{
    public override IapType IapType => IapType.DiscountedOffer;
}
