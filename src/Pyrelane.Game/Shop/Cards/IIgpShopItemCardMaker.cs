using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Cards;

/// <summary>Makes the cards of one kind of gem-priced package, with their controller.</summary>
public interface IIgpShopItemCardMaker
{
    IgpType IgpType { get; }

    IShopItemView Create(int igpId, ShopSection shopSection, IDisposer disposer);
}
