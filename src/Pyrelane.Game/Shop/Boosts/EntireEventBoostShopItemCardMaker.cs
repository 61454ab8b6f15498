/*
 * Makes the card for packages of the entire-event boost type, pairing a new view with a controller
 * that buys through the injected instant strategy.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shop.Cards;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Purchasing;

namespace Pyrelane.Game.Shop.Boosts;

/// <summary>The entire-event boost's card in the event shop, bought at once.</summary>
public sealed class EntireEventBoostShopItemCardMaker(
    IFactory<int, BoostComboShopItemView, IIapProcessStrategy, EntireEventBoostShopItemController> controllers,
    IIapPurchaseInstantlyStrategy strategy) : IIapShopItemCardMaker
{
    public IapType IapType => IapType.EntireEventBoost;

    public IShopItemView Create(int iapId, ShopSection shopSection, IDisposer disposer)
    {
        var view = new BoostComboShopItemView();
        // The parent is read at disposal because the new view has none until a caller places it.
        disposer.OnDisposal(() => view.Parent?.Remove(view));
        controllers.Create(iapId, view, strategy);
        return view;
    }
}
