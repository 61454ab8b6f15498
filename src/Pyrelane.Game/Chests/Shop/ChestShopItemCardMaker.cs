using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Shop.Cards;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Chests.Shop;

/// <summary>The shop's cards of chest packages.</summary>
public sealed class ChestShopItemCardMaker(IChestShopItemViewPool views, ChestShopItemController.Factory controllers) : IIgpShopItemCardMaker
{
    public IgpType IgpType => IgpType.Chest;

    public IShopItemView Create(int igpId, ShopSection shopSection, IDisposer disposer)
    {
        var view = views.Spawn(igpId, disposer);
        controllers.Create(igpId, view, disposer);
        return view;
    }
}
