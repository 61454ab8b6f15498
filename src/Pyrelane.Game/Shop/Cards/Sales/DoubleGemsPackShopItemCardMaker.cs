/*
 * Builds the double pack's view and hands it to a new controller together with the
 * instant-purchase strategy; the section plays no part.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Purchasing;

namespace Pyrelane.Game.Shop.Cards.Sales;

/// <summary>Double gem packs: a card with the bonus beside the gems, bought at once.</summary>
public sealed class DoubleGemsPackShopItemCardMaker(
    IFactory<int, DoubleGemsPackShopItemView, IIapProcessStrategy, DoubleGemsPackShopItemController> controllers,
    IIapPurchaseInstantlyStrategy strategy) : IIapShopItemCardMaker
{
    public IapType IapType => IapType.DoubleGemsPack;

    public IShopItemView Create(int iapId, ShopSection shopSection, IDisposer disposer)
    {
        var view = new DoubleGemsPackShopItemView();
        // Registered before the controller is made, so removal is already arranged if that step
        // throws; the null check covers a card that has no parent.
        disposer.OnDisposal(() => view.Parent?.Remove(view));
        controllers.Create(iapId, view, strategy);
        return view;
    }
}
