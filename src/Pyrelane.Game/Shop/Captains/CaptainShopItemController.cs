/*
 * Sets up a premium captain's card in one pass through the constructor, which leaves subscriptions
 * on the disposer to refresh the texts. The offer settings are looked up first, and without them
 * nothing of the card is filled or bound. After that the captain is found through the product
 * catalogue, the pictures are set, and the buy button gets its own controller, with the strategy
 * passed in deciding what a click does.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Effects;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Captains.Offers;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shop.Cards;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Offers;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Purchasing;

namespace Pyrelane.Game.Shop.Captains;

/// <summary>
/// Fills a premium captain's card: picture and decoration from its settings, its title, the captain's current effect
/// and the offer's time left (0 once it is over, never below), all in the player's language; and binds its buy button.
/// </summary>
public sealed class CaptainShopItemController
{
    public CaptainShopItemController(
        int iapId, CaptainsShopItemView view, IIapProcessStrategy strategy, IShopPackagesConfig settings, IIapProductCatalogue catalogue,
        ICaptainModelPool captains, ICaptainEffectsVisualResourcesProvider effects, IShopItemTimerModelFactory timers,
        IFactory<int, IapPackageView, IIapProcessStrategy, IapPackageController> buttons, ILocalizationService localization,
        IMVPLogger logger, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (!settings.TryGetCaptainIapOfferSettings(iapId, out var setting))
        {
            logger.Log(LogLevel.Error, $"Can't find settings for IapPackage with id {iapId}", null, null);
            return;
        }
        // Resolved before the subscription below, whose callback reads this captain's effect each
        // time the language emits.
        var captain = captains.GetCaptain(EventCaptainOfferItemModel.CaptainOf(catalogue, iapId));
        view.Image = setting.ShopImage;
        view.DecorationsImage = setting.DecorationsImage;
        localization.CurrentLanguageCode.Subscribe(_ =>
        {
            view.TitleText.Text = localization.Translate(setting.Title);
            view.DescriptionText.Text = effects.GetCurrentEffectDescription(captain.Effect);
        }).AddTo(disposer);
        buttons.Create(iapId, view.PackageView, strategy);
        // The language is combined in only to trigger a rewrite: the selector drops it and keeps
        // the time left, so a language change redraws the countdown without waiting for the next
        // tick. Without a timer the banner text is left alone.
        timers.Create(iapId).IfPresent(timer => timer.TimeRemaining.CombineLatest(localization.CurrentLanguageCode, static (left, _) => left)
            .Subscribe(left => view.BannerText.Text = TimeFormatter.ConvertCountdownToString(left, 3, localization))
            .AddTo(disposer));
    }
}
