using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Purchasing;

namespace Pyrelane.Game.Shop.Cards;

/// <summary>
/// Fills a large card from its package's settings, in the player's language, and binds its buy button; a profit
/// boost's banner shows the city's cash in its text. It and its buy button live as long as the disposer it is given:
/// the level's, unless it is made with one of its own.
/// </summary>
public sealed class DefaultLargeShopItemController
{
    public DefaultLargeShopItemController(
        int iapId, LargeShopItemView view, IIapProcessStrategy strategy, IShopPackagesConfig settings, IIapProductCatalogue catalogue,
        IScope scope, ILocalizationService localization,
        ICityVisualResourcesProvider cities, IMVPLogger logger, IDisposer disposer)
    {
        if (!settings.TryGetIapOfferSettings(iapId, out var setting))
        {
            logger.Log(LogLevel.Error, $"Can't find settings for IapPackage with id {iapId}", null, null);
            return;
        }
        view.Image = setting.ShopImage;
        var boost = catalogue.TryGetPackageByIapId(iapId, out var package) && package.IapType == IapType.PermanentIncomeBoost;
        localization.CurrentLanguageCode.Subscribe(_ =>
        {
            view.TitleText.Text = localization.Translate(setting.Title);
            var banner = localization.Translate(setting.BannerText);
            view.BannerText.Text = boost ? string.Format(localization.CurrentCulture, banner, cities.GetCurrentCashInlineSprite()) : banner;
            view.DescriptionText.Text = localization.Translate(setting.Description);
        }).AddTo(disposer);
        scope.Instantiate<IapPackageController>(iapId, view.PackageView, strategy, disposer);
    }
}
