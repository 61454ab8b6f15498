using Pyrelane.Game.Analytics;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Processors;
using Pyrelane.Game.Persistence.Saving;
using Pyrelane.Services.Analytics.Front;
using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Packages;

/// <summary>
/// Grants the package's items through the game's grants and records it: a consumable counts one purchase, a
/// non-consumable becomes owned first; each gems reward is logged as bought. The savegame is written at once, so a
/// purchase the store will never report again cannot be lost to a crash before the next timed save. A blocking lesson
/// that holds the saves does not hold this one: its own progress is never stored, so the next start plays it from its
/// beginning around the purchase.
/// </summary>
public sealed class GameIapPackageProcessor(
    IGameItemProcessorFacade<GameItemType> grants, IIapPackageCollectionPersistence record, ISavegameScheduler saves,
    IAnalyticsLogger analytics, ICityContextProvider cities)
    : IIapPackageProcessor
{
    public void Process(IapPackage package)
    {
        switch (package.ProductType)
        {
            case StoreProductType.Consumable:
                grants.Process(package.RewardItems);
                record.RegisterConsumableIapPurchase();
                break;
            case StoreProductType.NonConsumable:
                record.IsOwned(package.IapId).Value = true;
                grants.Process(package.RewardItems);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(package), package.ProductType, "No processor for this product type");
        }
        foreach (var gems in package.RewardItems.Where(static r => r.GameItemType == GameItemType.Gems))
        {
            analytics.LogPremiumCurrencySource(
                gems.Amount, package.IapId, package.IapProductData.IapName, AnalyticsKeys.BuyIap, cities.GetCurrentCitySourceContext());
        }
        saves.SaveAll();
    }
}
