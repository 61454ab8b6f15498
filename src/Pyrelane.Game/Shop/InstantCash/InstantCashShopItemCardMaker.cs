/*
 * Builds a card for one instant-cash package: a new view, filled by a controller that lives on the
 * same disposer as the card.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Shop.Cards;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.InstantCash;

/// <summary>The shop's cards of instant-cash packages.</summary>
public sealed class InstantCashShopItemCardMaker(InstantCashShopItemController.Factory controllers) : IIgpShopItemCardMaker
{
    public IgpType IgpType => IgpType.InstantCash;

    public IShopItemView Create(int igpId, ShopSection shopSection, IDisposer disposer)
    {
        var view = new InstantCashShopItemView();
        // The parent is looked up at disposal because the card has none yet here; a card that was
        // never attached is skipped.
        disposer.OnDisposal(() => view.Parent?.Remove(view));
        controllers.Create(igpId, view, disposer);
        return view;
    }
}
