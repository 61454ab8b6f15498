using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shop.Cards;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Purchasing;

namespace Pyrelane.Game.Shop.Captains;

/// <summary>Premium captains: a large card with the offer's time left, which shows the captain's full-screen offer, in any section.</summary>
public sealed class CaptainShopItemCardMaker(
    IFactory<int, CaptainsShopItemView, IIapProcessStrategy, CaptainShopItemController> controllers, IIapShowFullScreenStrategy strategy)
    : IIapShopItemCardMaker
{
    public IapType IapType => IapType.PremiumCaptain;

    public IShopItemView Create(int iapId, ShopSection shopSection, IDisposer disposer)
    {
        var view = new CaptainsShopItemView { Name = $"CaptainsShopItem{iapId}" };
        disposer.OnDisposal(() => view.Parent?.Remove(view));
        controllers.Create(iapId, view, strategy);
        return view;
    }
}
