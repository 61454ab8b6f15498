using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Cards;

/// <summary>
/// Makes the cards of one kind of real-money package, with their controller; a feature adds its kind of card by
/// binding one of these in the shop's scope.
/// </summary>
public interface IIapShopItemCardMaker
{
    IapType IapType { get; }

    IShopItemView Create(int iapId, ShopSection shopSection, IDisposer disposer);
}
