using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Purchasing;

namespace Pyrelane.Game.Shop.Cards;

/// <summary>The large cards of packages owned once bought, each bought by the strategy of its kind; one maker per kind of package.</summary>
public abstract class LargeShopItemCardMaker(
    IFactory<int, LargeShopItemView, IIapProcessStrategy, DefaultLargeShopItemController> controllers,
    IIapProcessStrategy strategy) : IIapShopItemCardMaker
{
    public abstract IapType IapType { get; }

    public IShopItemView Create(int iapId, ShopSection shopSection, IDisposer disposer)
    {
        var view = new LargeShopItemView();
        disposer.OnDisposal(() => view.Parent?.Remove(view));
        controllers.Create(iapId, view, strategy);
        return view;
    }
}
