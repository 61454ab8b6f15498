using Pyrelane.Game.Analytics;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Processors;
using Pyrelane.Services.Analytics.Front;
using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Packages;

/// <summary>Hands the package's items to the game's grants and logs the gems paid for them; gem-priced packages are all consumable.</summary>
public sealed class GameIgpPackageProcessor(
    IGameItemProcessorFacade<GameItemType> grants, IAnalyticsLogger analytics, ICityContextProvider cities) : IIgpPackageProcessor
{
    public void Process(IgpPackage package)
    {
        if (package.ProductType != StoreProductType.Consumable)
            throw new ArgumentOutOfRangeException(nameof(package), package.ProductType, "Gem-priced packages are consumable");
        grants.Process(package.RewardItems);
        analytics.LogPremiumCurrencySinkForRewardItems(package.RewardItems, package.Cost, AnalyticsKeys.BuyIgp, cities.GetCurrentCitySourceContext());
    }
}
