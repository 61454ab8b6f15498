using System.Globalization;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Purchasing;
using Pyrelane.Game.Shop.Store;
using Pyrelane.Game.Shop.Store.Catalogue;

namespace Pyrelane.Game.Shop.Cards;

/// <summary>
/// Binds one buy button to its package: a loading text and no clicks until the store has started, then the price (or
/// "VIEW" for a package shown through its offer); owned and available follow the package, and a click hands the
/// package to the card's strategy.
/// </summary>
public sealed class IapPackageController
{
    public IapPackageController(
        int iapId, IapPackageView view, IIapProcessStrategy strategy, IDisposer disposer, IIapPackageCollectionModel packages,
        IIapService store, ILocalizationService localization, IIapLocalizationProvider texts)
    {
        if (!packages.TryGetPackage(iapId, out var package))
        {
            view.IsAvailable(false);
            return;
        }
        localization.CurrentLanguageCode.Subscribe(_ =>
        {
            view.OwnedText = Upper(localization, "Shop.Owned");
            view.LoadingText = texts.LoadingDots();
        }).AddTo(disposer);
        view.PurchaseButton.Name = "IapPurchase" + iapId.ToString(CultureInfo.InvariantCulture);
        view.PurchaseButton.OnButtonClicked.Subscribe(_ => strategy.Process(package)).AddTo(disposer);
        if (strategy is IIapShowFullScreenStrategy)
            localization.CurrentLanguageCode.Subscribe(_ => view.ButtonText = Upper(localization, "Shop.View")).AddTo(disposer);
        else
            package.LocalizedPrice.Subscribe(p => view.ButtonText = p).AddTo(disposer);
        package.IsAvailable.Subscribe(view.IsAvailable).AddTo(disposer);
        package.IsOwned.Subscribe(view.IsOwned).AddTo(disposer);
        store.IsInitialized.Subscribe(ready =>
        {
            view.ShowLoadingState(!ready);
            view.PurchaseButton.Interactable = ready;
        }).AddTo(disposer);
    }

    private static string Upper(ILocalizationService localization, string term) =>
        localization.Translate(term).ToUpper(CultureInfo.InvariantCulture);
}
