/*
 * Binds one chest package to its shop card when the factory creates it. The constructor does all
 * the work: it looks up the settings and the package, sets the fixed picture and colours, and
 * subscribes the texts, banner and tap to their sources. Those subscriptions last until the card's
 * disposer ends, and a tap only selects the package in the confirmation model, which leads to the
 * panel.
 */
using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.Chests.Exclusive;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.Chests.Panels;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Views.Blocks;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Chests.Shop;

/// <summary>
/// Fills a chest card from its package: name, picture, colours and gem price, or "FREE" while the captain lesson's chest
/// or the store-exclusive free chest stands in for it, the latter under its banner. A tap opens the chest's confirmation.
/// </summary>
public sealed class ChestShopItemController
{
    private ChestShopItemController(
        int igpId, ChestShopItemView view, IChestShopConfig shop, IIgpPackageCollectionModel packages, ITutorialChestsModel tutorialChests,
        IChestConfirmationPanelModel confirmation, IChestsConfig chests, IPlatformExclusiveLimitedOfferModel exclusive, ILocalizationService localization,
        IMVPLogger logger, IDisposer disposer)
    {
        view.Name = "ChestShopItem" + igpId;
        view.OpenButton.Name = "ChestOpen" + igpId;
        // Settings and package must both be found; if either is missing, the error is logged and
        // the card gets no content and no tap handler.
        if (!shop.TryGetChestIgpOfferSettings(igpId, out var settings))
        {
            logger.Log(LogLevel.Error, string.Create(CultureInfo.InvariantCulture, $"Can't find settings for IgpPackage with id {igpId}"), null, null);
            return;
        }

        if (!packages.TryGetPackage(igpId, out var package))
        {
            logger.Log(LogLevel.Error, string.Create(CultureInfo.InvariantCulture, $"Can't find IgpPackage with id {igpId} on collection"), null, null);
            return;
        }

        var chestId = package.RewardItems[0].SubType;
        var display = chests.GetChestSettings(chestId);
        // An unmarked package gets a constant false. CombineLatest keeps using that last value, so
        // free then follows the other source alone.
        var tutorial = settings.ReplacedByTutorialChest
            ? tutorialChests.AvailableTutorialChest.Select(static t => t.IsPresent)
            : Observable.Return(false);
        var offer = settings.ReplacedByPlatformExclusiveOffer ? exclusive.IsExclusiveChestOfferAvailable : Observable.Return(false);
        var free = tutorial.CombineLatest(offer, static (t, o) => t || o);
        localization.CurrentLanguageCode.Subscribe(_ =>
        {
            view.TitleText = display.ShortName(localization);
            view.InfoBannerLabel.Text = localization.Translate("Chest.ExclusiveOfferBanner");
        }).AddTo(disposer);
        // The banner follows the store-exclusive offer alone: with the lesson's chest available
        // and no offer, the card is free but shows no banner.
        offer.Subscribe(shown => view.ShowExclusiveOfferBanner = shown).AddTo(disposer);
        // The language code serves only as a trigger, so the price text is rewritten when either
        // the free state or the language changes. With no lesson chest but an offer, false || true
        // gives the free text.
        free.CombineLatest(localization.CurrentLanguageCode, static (f, _) => f).Subscribe(isFree => view.PriceText = isFree
                ? localization.Translate("Free").ToUpper(localization.CurrentCulture)
                : InLineSprite.Get(InlineSpriteTag.Gem, 0) + " " + package.Cost.ToString("N0", localization.CurrentCulture))
            .AddTo(disposer);
        view.Image = ChestPicture.Get(display.AnimationSkin, false);
        view.SetColors(display.BgTopColor, display.BgBottomColor, display.FrameTopColor, display.FrameBottomColor);
        // Pooled views are used again for other packages, so the handler must end with the
        // disposer, or a tap would also select the earlier package.
        view.OpenButton.OnButtonClicked.Subscribe(_ => confirmation.ShowFor(package)).AddTo(disposer);
    }

    /// <summary>Makes a card's controller, living as long as the card.</summary>
    public sealed class Factory(
        IChestShopConfig shop, IIgpPackageCollectionModel packages, ITutorialChestsModel tutorialChests, IChestConfirmationPanelModel confirmation,
        IChestsConfig chests, IPlatformExclusiveLimitedOfferModel exclusive, ILocalizationService localization, IMVPLogger logger)
    {
        public void Create(int igpId, ChestShopItemView view, IDisposer disposer)
        {
            ArgumentNullException.ThrowIfNull(view);
            // The instance is not kept, since its subscriptions carry the work on.
            _ = new ChestShopItemController(
                igpId, view, shop, packages, tutorialChests, confirmation, chests, exclusive, localization, logger, disposer);
        }
    }
}
