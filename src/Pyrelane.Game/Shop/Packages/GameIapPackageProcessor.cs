using Pyrelane.Game.Analytics;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Processors;
using Pyrelane.Game.Items.Savegames;
using Pyrelane.Game.Persistence.Saving;
using Pyrelane.Game.Persistence.Storage;
using Pyrelane.Services.Analytics.Front;
using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Packages;

/// <summary>
/// Grants the package's items through the game's grants and records it: a consumable counts one purchase, a
/// non-consumable becomes owned first; each gems reward is logged as bought, and the store transaction is noted as
/// granted. The savegame is written at once and waited for, so the purchase is on disk before the store hears it
/// taken: the store never reports a confirmed purchase again. A blocking lesson that holds the saves does not hold
/// this one: its own progress is never stored, so the next start plays it from its beginning around the purchase.
/// </summary>
public sealed class GameIapPackageProcessor(
    IGameItemProcessorFacade<GameItemType> grants, IIapPackageCollectionPersistence record, IapSavegame stored,
    ISavegameScheduler saves, ISavegameFileWriter writer, IAnalyticsLogger analytics, ICityContextProvider cities)
    : IIapPackageProcessor
{
    public bool IsGranted(string? transactionId) => transactionId is { Length: > 0 } && stored.GrantedTransactionIds.Contains(transactionId);

    public void Process(IapPackage package, string? transactionId)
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
        if (transactionId is { Length: > 0 } && !IsGranted(transactionId))
            stored.GrantedTransactionIds.Add(transactionId);
        saves.SaveAll();
        writer.Flush();
    }
}
