/*
 * Supplies the package kind and the instant-purchase strategy; the base class builds the card,
 * registers its removal and has the controller fill it.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Purchasing;

namespace Pyrelane.Game.Shop.Cards;

/// <summary>The large cards of the longer idle times.</summary>
public sealed class IdleTimeExtensionShopItemCardMaker(
    IFactory<int, LargeShopItemView, IIapProcessStrategy, DefaultLargeShopItemController> controllers,
    IIapPurchaseInstantlyStrategy strategy) : LargeShopItemCardMaker(controllers, strategy)
{
    public override IapType IapType => IapType.IdleTimeExtension;
}
