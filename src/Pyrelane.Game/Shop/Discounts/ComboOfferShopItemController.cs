using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.NoAds;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Items;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shop.Cards;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Offers;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Purchasing;

namespace Pyrelane.Game.Shop.Discounts;

/// <summary>
/// Fills a combo or discounted offer: its pictures, name and description in the player's language, how much more it is
/// worth, its gems and whether it takes the ads away (while the player still sees them; once they see none, its words
/// leave the ads out too), and for a discounted offer the
/// struck-through old price and, if it has one, its countdown; then binds its buy button. Disposing it lets go of all
/// of this, which the discounted-offer pop-up does before it shows another offer.
/// </summary>
public sealed class ComboOfferShopItemController : IDisposable
{
    private readonly ICustomLifecycle _controllerLifecycle;

    public ComboOfferShopItemController(
        int iapId, IComboOfferShopItemView view, IIapProcessStrategy strategy, IShopPackagesConfig settings,
        IIapPackageCollectionModel packages, IScope scope,
        IapDiscountModel.Factory discounts, IShopItemTimerModelFactory timers, INoAdsService noAds, ICityVisualResourcesProvider cities,
        ILocalizationService localization, IMVPLogger logger, IDisposer disposer)
    {
        _controllerLifecycle = CustomLifecycle.Create(disposer);
        var card = view.Content;
        if (!settings.TryGetComboOfferPackageSettings(iapId, out var setting))
        {
            logger.Log(LogLevel.Error, $"Can't find settings for ComboOfferIapPackage with id {iapId}", null, null);
            return;
        }

        if (!packages.TryGetPackage(iapId, out var package))
        {
            logger.Log(LogLevel.Error, $"Can't find IapPackage with id {iapId} on collection", null, null);
            return;
        }

        var timed = false;
        if (settings.TryGetDiscountedOfferIapPackageSettings(iapId, out var discounted))
        {
            card.OldPriceVisible = true;
            discounts.Create(iapId, discounted.PriceFactor).OldPrice.Subscribe(p => card.OldPriceText = p).AddTo(_controllerLifecycle);
            timed = discounted.HasTimer;
        }
        else
        {
            card.OldPriceVisible = false;
        }

        card.TimerBannerVisible = timed;
        if (timed && timers.Create(iapId).Match(static t => t, static () => null!) is { } timer)
            timer.TimeRemaining.CombineLatest(localization.CurrentLanguageCode, static (s, _) => s)
                .Subscribe(s => card.TimerBannerText = TimeFormatter.ConvertCountdownToString(s, 2, localization))
                .AddTo(_controllerLifecycle);

        var gems = (int)package.GetRewardAmountOfType(GameItemType.Gems);
        card.Image = setting.ShopImage;
        card.BackgroundImage = setting.BackgroundImage;
        card.GemsBannerVisible = gems > 0;
        var hasNoAds = package.ContainsRewardOfType(GameItemType.NoAds);
        var boost = package.ContainsRewardOfType(GameItemType.PermanentIncomeBoost);
        // A player who sees no ads already is shown only what the offer adds: neither its no-ads banner nor its words.
        noAds.CanSkipAds.CombineLatest(localization.CurrentLanguageCode, static (skip, _) => skip).Subscribe(skip =>
        {
            card.NoAdsVisible = hasNoAds && !skip;
            card.TitleText = localization.Translate(setting.Name);
            var term = hasNoAds && skip && setting.DescriptionWithoutNoAds is { } without ? without : setting.Description;
            var description = localization.Translate(term);
            card.DescriptionText = boost
                ? string.Format(localization.CurrentCulture, description, cities.GetCurrentCashInlineSprite())
                : description;
            card.ValueBannerText = ParamLocalization.XValue(package.Package.ValueFactor.ToString(localization.CurrentCulture));
            card.GemsBannerText = ParamLocalization.PlusXGems(gems);
            card.NoAdsBannerText = localization.Translate("Shop.Combo.NoAdsBanner");
        }).AddTo(_controllerLifecycle);
        scope.Instantiate<IapPackageController>(iapId, card.PackageView, strategy, _controllerLifecycle);
    }

    public void Dispose() => _controllerLifecycle.Reset();
}
