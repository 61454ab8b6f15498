using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Panel;

/// <summary>
/// The order of a section's cards: what can still be bought before what is owned, otherwise as configured, and every
/// real-money package before every gem-priced one; a new order with every change of ownership.
/// </summary>
public sealed class ShopItemSortingStrategy
{
    public ShopItemSortingStrategy(IReadOnlyList<IIapPackageModel> iaps, IReadOnlyList<IIgpPackageModel> igps, IDisposer disposer)
    {
        var owned = iaps.Select(static p => p.IsOwned).Concat(igps.Select(static p => p.IsOwned)).ToList();
        Sorting = (owned.Count == 0 ? Observable.Return(false) : owned.CombineLatest().Select(static _ => false))
            .Select(_ => (IReadOnlyList<SortedShopItem>)[
                .. iaps.OrderBy(static p => p.IsOwned.Value).Select(static p => new SortedShopItem(ProductPurchaseType.Iap, p.IapId)),
                .. igps.OrderBy(static p => p.IsOwned.Value).Select(static p => new SortedShopItem(ProductPurchaseType.Igp, p.IgpId))])
            .ToReadOnlyReactiveProperty().AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<IReadOnlyList<SortedShopItem>> Sorting { get; }
}
