using Pyrelane.Game.Items;
using Pyrelane.Game.Shop.Store.Catalogue;
using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Packages;

/// <summary>
/// One real-money package: the store product and what one purchase grants. Its product type is the game's, which
/// decides consumable or owned handling and can differ from the type the store is told.
/// </summary>
public sealed record IapPackage(
    int IapId, IapType IapType, StoreProductType ProductType, IReadOnlyList<IRewardItem<GameItemType>> RewardItems,
    IapProductData IapProductData, double ValueFactor);
