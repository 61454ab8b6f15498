using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.Boosts.Overview;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Boosts;

/// <summary>Makes a boosts section with a tile per boost factor the shop sells for gems, and its overview's controller.</summary>
public sealed class BoostShopSectionViewFactory(
    IIgpProductCatalogue catalogue, ITimedBoostData boosts, BoostOverviewSectionController.Factory overview)
{
    public BoostsShopSectionView Create(IDisposer disposer)
    {
        var factors = catalogue.GetIgpPackages()
            .Where(static p => p.IgpType == IgpType.Boosts && p.RewardItems.Count > 0)
            .Select(p => (int)boosts.GetFactor(p.RewardItems[0].SubType))
            .Distinct()
            .Order()
            .ToList();
        var view = new BoostsShopSectionView(factors);
        overview.Create(view.BoostOverviewSection, disposer);
        return view;
    }
}
