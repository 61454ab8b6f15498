using Pyrelane.Game.Items;
using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Packages;

/// <summary>One gem-priced package: what one purchase grants, and its price in gems.</summary>
public sealed record IgpPackage(
    int IgpId, IgpType IgpType, StoreProductType ProductType, IReadOnlyList<IRewardItem<GameItemType>> RewardItems, double Cost,
    double ValueFactor);
