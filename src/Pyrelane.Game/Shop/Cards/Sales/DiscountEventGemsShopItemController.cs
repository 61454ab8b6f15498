/*
 * Fills a sale's gem card from the offer settings, the package, the purchase limits and the
 * discount model. Settings and package are looked up first, and if either is missing the error is
 * logged and the card stays unfilled. The amount, the remaining count and the old price are then
 * subscribed separately on the disposer, each rewritten when the language emits; the last two also
 * follow their own source. The buy button is bound last, by a controller from the factory.
 */
using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Items;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Views.Blocks;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Discounts;
using Pyrelane.Game.Shop.Limited;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Purchasing;

namespace Pyrelane.Game.Shop.Cards.Sales;

/// <summary>
/// Fills a sale's gem card: its gems, how many of its packs are left in this sale, and the price it would be without
/// the sale, which follows the store's price.
/// </summary>
public sealed class DiscountEventGemsShopItemController
{
    public DiscountEventGemsShopItemController(
        int iapId, DiscountEventGemsShopItemView view, IIapProcessStrategy strategy, IIapPackageCollectionModel packages,
        IFactory<int, IapPackageView, IIapProcessStrategy, IapPackageController> buttons, ILimitedPurchasesIapModel limits,
        IapDiscountModel.Factory discounts, ILocalizationService localization, IShopPackagesConfig settings, IMVPLogger logger,
        IDisposer disposer)
    {
        if (!settings.TryGetGemsIapOfferSettings(iapId, out var setting))
        {
            logger.Log(LogLevel.Error, $"Can't find settings for IapPackage with id {iapId}", null, null);
            return;
        }
        if (!packages.TryGetPackage(iapId, out var package))
        {
            logger.Log(LogLevel.Error, $"Can't find IapPackage with id {iapId} on collection", null, null);
            return;
        }
        var gems = package.GetRewardAmountOfType(GameItemType.Gems);
        localization.CurrentLanguageCode.Subscribe(_ =>
            view.AmountText = $"{InLineSprite.Get(InlineSpriteTag.Gem, 0)} {gems.ToString("N0", localization.CurrentCulture)}").AddTo(disposer);
        view.Image = setting.ShopImage;
        // Shows what is left, then the limit: with 2 of 5 bought, the translated text gets 3 and
        // 5. Combining with the language rewrites it when either changes.
        limits.GetProgressByPurchasableId(iapId).CombineLatest(localization.CurrentLanguageCode, (p, _) => p).Subscribe(p =>
            view.AvailableText = string.Format(
                localization.CurrentCulture, localization.Translate("LimitedPurchasesAvailable"), p.MaxAmountPurchasable - p.AmountPurchased,
                p.MaxAmountPurchasable)).AddTo(disposer);
        // An empty old price clears the text, so the translated phrase doesn't appear around
        // nothing. The price is already text, so the invariant culture doesn't alter it.
        discounts.Create(iapId, package.Package.ValueFactor).OldPrice.CombineLatest(localization.CurrentLanguageCode, (p, _) => p)
            .Subscribe(p => view.OldPriceText = p.Length == 0 ? string.Empty : string.Format(
                CultureInfo.InvariantCulture, localization.Translate("Shop.OldPrice"), p)).AddTo(disposer);
        buttons.Create(iapId, view.PackageView, strategy);
    }
}
