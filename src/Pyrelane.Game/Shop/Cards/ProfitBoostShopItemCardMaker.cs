/*
 * Ties permanent income boosts to the inherited card building and instant purchase; the card's
 * controller recognises the same kind and puts the cash sprite in the banner.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Purchasing;

namespace Pyrelane.Game.Shop.Cards;

/// <summary>The large cards of the permanent profit boosts.</summary>
public sealed class ProfitBoostShopItemCardMaker(
    IFactory<int, LargeShopItemView, IIapProcessStrategy, DefaultLargeShopItemController> controllers,
    IIapPurchaseInstantlyStrategy strategy) : LargeShopItemCardMaker(controllers, strategy)
{
    public override IapType IapType => IapType.PermanentIncomeBoost;
}
