using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Shop.Cards;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Boosts;

/// <summary>The shop's cards of gem boosts, kept by package id so that a lesson finds them.</summary>
public sealed class BoostShopItemCardMaker(BoostShopItemViewPool pool, BoostShopItemController.Factory controllers) : IIgpShopItemCardMaker
{
    public IgpType IgpType => IgpType.Boosts;

    public IShopItemView Create(int igpId, ShopSection shopSection, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(disposer);
        var view = pool.Spawn(igpId);
        disposer.OnDisposal(() => pool.Despawn(igpId));
        controllers.Create(igpId, view, disposer);
        return view;
    }
}
