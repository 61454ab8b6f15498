using System.Globalization;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.Chests.Panels;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Chests.Shop;

/// <summary>
/// Fills a sale's chest card: the chest's name and picture, its gem price, the price it would be without the sale
/// (the package's value factor times the price) struck through, and how much the sale takes off. A tap opens the chest's
/// confirmation.
/// </summary>
public sealed class DiscountEventChestShopItemController
{
    private DiscountEventChestShopItemController(
        int igpId, DiscountEventChestShopItemView view, IChestShopConfig shop, IIgpPackageCollectionModel packages,
        IChestConfirmationPanelModel confirmation, IChestsConfig chests, ILocalizationService localization, IMVPLogger logger, IDisposer disposer)
    {
        view.Name = "DiscountEventChestShopItem" + igpId;
        if (!shop.TryGetChestIgpOfferSettings(igpId, out _))
        {
            logger.Log(LogLevel.Error, string.Create(CultureInfo.InvariantCulture, $"Can't find settings for IgpPackage with id {igpId}"), null, null);
            return;
        }

        if (!packages.TryGetPackage(igpId, out var package))
        {
            logger.Log(LogLevel.Error, string.Create(CultureInfo.InvariantCulture, $"Can't find IgpPackage with id {igpId} on collection"), null, null);
            return;
        }

        var display = chests.GetChestSettings(package.RewardItems[0].SubType);
        localization.CurrentLanguageCode.Subscribe(_ => view.NameText = display.ShortName(localization)).AddTo(disposer);
        view.Image = ChestPicture.Get(display.AnimationSkin, false);
        var culture = localization.CurrentCulture;
        var factor = package.Package.ValueFactor;
        view.PriceText = package.Cost.ToString("N0", culture);
        view.OldPriceText = (factor * package.Cost).ToString("N0", culture);
        view.SalePercentText = string.Format(culture, "-{0:0}%", SalePercent(factor));
        view.OpenButton.OnButtonClicked.Subscribe(_ => confirmation.ShowFor(package)).AddTo(disposer);
    }

    /// <summary>How much of the old price the sale takes off, in percent: a quarter of the price is 75 % off.</summary>
    public static double SalePercent(double valueFactor) => (1 - (1 / valueFactor)) * 100;

    /// <summary>Makes a card's controller, living as long as the card.</summary>
    public sealed class Factory(
        IChestShopConfig shop, IIgpPackageCollectionModel packages, IChestConfirmationPanelModel confirmation, IChestsConfig chests,
        ILocalizationService localization, IMVPLogger logger)
    {
        public void Create(int igpId, DiscountEventChestShopItemView view, IDisposer disposer)
        {
            ArgumentNullException.ThrowIfNull(view);
            _ = new DiscountEventChestShopItemController(igpId, view, shop, packages, confirmation, chests, localization, logger, disposer);
        }
    }
}
