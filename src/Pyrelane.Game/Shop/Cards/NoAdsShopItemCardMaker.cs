using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Purchasing;

namespace Pyrelane.Game.Shop.Cards;

/// <summary>The no-ads package's large card, which shows the package's full-screen offer.</summary>
public sealed class NoAdsShopItemCardMaker(
    IFactory<int, LargeShopItemView, IIapProcessStrategy, DefaultLargeShopItemController> controllers,
    IIapShowFullScreenStrategy strategy) : LargeShopItemCardMaker(controllers, strategy)
{
    public override IapType IapType => IapType.NoAds;
}
