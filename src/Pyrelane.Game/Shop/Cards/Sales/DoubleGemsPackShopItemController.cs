/*
 * Does its work in the constructor: it checks the settings, then the package, and only then writes
 * to the view and creates the buy button's controller. After that, only the language subscription
 * stays active, rewriting both amounts until the disposer ends it.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Items;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Views.Blocks;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Purchasing;

namespace Pyrelane.Game.Shop.Cards.Sales;

/// <summary>Fills a double pack's card: half its gems as the standard pack's, the other half as the bonus.</summary>
public sealed class DoubleGemsPackShopItemController
{
    public DoubleGemsPackShopItemController(
        int iapId, DoubleGemsPackShopItemView view, IIapProcessStrategy strategy, IShopPackagesConfig settings,
        IFactory<int, IapPackageView, IIapProcessStrategy, IapPackageController> buttons, IIapPackageCollectionModel packages,
        ILocalizationService localization, IMVPLogger logger, IDisposer disposer)
    {
        // Both lookups must succeed: the first only proves that the id is a double pack, the
        // second supplies the picture. Standard pack 10 has a gem picture but fails the first
        // test.
        if (!settings.TryGetDoubleGemsIapOfferSettingsByDoubleGemsIapId(iapId, out _) || !settings.TryGetGemsIapOfferSettings(iapId, out var setting))
        {
            logger.Log(LogLevel.Error, $"Can't find settings for IapPackage with id {iapId}", null, null);
            // Leaves the card with empty amounts, its default gem and no button controller; the
            // caller still receives the view.
            return;
        }
        if (!packages.TryGetPackage(iapId, out var package))
        {
            logger.Log(LogLevel.Error, $"Can't find IapPackage with id {iapId} on collection", null, null);
            return;
        }
        // The package's reward already holds the doubled total, so 1000 gems show as 500 and +500.
        var gems = package.GetRewardAmountOfType(GameItemType.Gems) * 0.5;
        localization.CurrentLanguageCode.Subscribe(_ =>
        {
            // Reads the culture inside the callback, so the digit grouping follows each language
            // change.
            var half = gems.ToString("N0", localization.CurrentCulture);
            view.AmountText = $"{InLineSprite.Get(InlineSpriteTag.Gem, 0)} {half}";
            view.BonusAmountText = "+" + half;
        }).AddTo(disposer);
        view.Image = setting.ShopImage;
        buttons.Create(iapId, view.PackageView, strategy);
    }
}
