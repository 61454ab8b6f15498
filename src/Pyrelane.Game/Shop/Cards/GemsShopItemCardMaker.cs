using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Purchasing;

namespace Pyrelane.Game.Shop.Cards;

/// <summary>Gem packs: a gem card that buys at once.</summary>
public sealed class GemsShopItemCardMaker(
    IFactory<int, GemsShopItemView, IIapProcessStrategy, GemsShopItemController> controllers,
    IIapPurchaseInstantlyStrategy strategy) : IIapShopItemCardMaker
{
    public IapType IapType => IapType.Gems;

    public IShopItemView Create(int iapId, ShopSection shopSection, IDisposer disposer)
    {
        var view = new GemsShopItemView();
        disposer.OnDisposal(() => view.Parent?.Remove(view));
        controllers.Create(iapId, view, strategy);
        return view;
    }
}
