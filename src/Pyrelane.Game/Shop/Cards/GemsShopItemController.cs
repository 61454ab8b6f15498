/*
 * Fills a gem pack's card from two sources: the offer settings give the picture, the package gives
 * the gem amount. Both lookups come before the first write to the view, so a failure of either is
 * logged and leaves the card as built, with no buy button bound. The rest runs once, apart from
 * the amount text, which is rewritten whenever the language emits.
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

namespace Pyrelane.Game.Shop.Cards;

/// <summary>
/// Fills a gem pack's card: its picture, the gems it grants (grouped as the player's language groups numbers), and its
/// buy button; it lives as long as the level.
/// </summary>
public sealed class GemsShopItemController
{
    public GemsShopItemController(
        int iapId, GemsShopItemView view, IIapProcessStrategy strategy, IShopPackagesConfig settings,
        IIapPackageCollectionModel packages, IFactory<int, IapPackageView, IIapProcessStrategy, IapPackageController> buttons,
        ILocalizationService localization, IMVPLogger logger, IDisposer disposer)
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
        // The gem count is read once above; only its formatting follows the language: N0 writes
        // 12500 as 12,500 in US English and 12.500 in German.
        localization.CurrentLanguageCode.Subscribe(_ =>
            view.AmountText.Text = $"{InLineSprite.Get(InlineSpriteTag.Gem, 0)} {gems.ToString("N0", localization.CurrentCulture)}").AddTo(disposer);
        view.Image = setting.ShopImage;
        buttons.Create(iapId, view.PackageView, strategy);
    }
}
