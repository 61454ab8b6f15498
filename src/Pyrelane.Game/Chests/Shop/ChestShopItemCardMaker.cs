/*
 * Picks the card for a chest package and ties it to the caller's disposer. Sale cards are created
 * afresh, ordinary ones come from the view pool, and in both cases a factory's controller then
 * fills the view.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Shop.Cards;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Chests.Shop;

/// <summary>The shop's cards of chest packages: a sale's chest, or any chest in a sale's section, gets the sale's card.</summary>
public sealed class ChestShopItemCardMaker(
    IChestShopItemViewPool views, ChestShopItemController.Factory controllers, DiscountEventChestShopItemController.Factory saleControllers,
    IShopPackagesConfig packages) : IIgpShopItemCardMaker
{
    public IgpType IgpType => IgpType.Chest;

    public IShopItemView Create(int igpId, ShopSection shopSection, IDisposer disposer)
    {
        // Either condition is enough: a package with a shop event gets the sale card even outside
        // the sale sections.
        if (IsSaleSection(shopSection) || packages.GetShopEventsByIgpId(igpId).Count > 0)
        {
            var sale = new DiscountEventChestShopItemView();
            // This view is not pooled, so its removal is arranged here; Spawn arranges that for
            // pooled ones.
            disposer.OnDisposal(() => sale.Parent?.Remove(sale));
            saleControllers.Create(igpId, sale, disposer);
            return sale;
        }

        var view = views.Spawn(igpId, disposer);
        controllers.Create(igpId, view, disposer);
        return view;
    }

    private static bool IsSaleSection(ShopSection section) =>
        section is ShopSection.BlackFridayDiscounts or ShopSection.ChristmasDiscounts or ShopSection.GenericDiscounts;
}
