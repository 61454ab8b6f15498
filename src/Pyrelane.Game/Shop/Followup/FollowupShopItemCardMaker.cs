/*
 * Creates a follow-up offer's card by pairing a new view with a controller, which fills the view
 * and binds its buy button while being constructed, so the returned view needs no further call.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shop.Cards;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Purchasing;

namespace Pyrelane.Game.Shop.Followup;

/// <summary>Follow-up offers: a large card with the offer's worth, bought for the current event city.</summary>
public sealed class FollowupShopItemCardMaker(
    IFactory<int, FollowupShopItemView, IIapProcessStrategy, FollowupShopItemController> controllers, IIapFollowupPurchaseStrategy strategy)
    : IIapShopItemCardMaker
{
    public IapType IapType => IapType.Followup;

    public IShopItemView Create(int iapId, ShopSection shopSection, IDisposer disposer)
    {
        var view = new FollowupShopItemView { Name = $"FollowupShopItem{iapId}" };
        // The parent is looked up at disposal, since the view has none yet; an unattached view is
        // left alone.
        disposer.OnDisposal(() => view.Parent?.Remove(view));
        controllers.Create(iapId, view, strategy);
        return view;
    }
}
