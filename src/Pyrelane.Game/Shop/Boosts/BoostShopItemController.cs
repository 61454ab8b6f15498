/*
 * Binds one gem boost's card to its package. The nested Factory finds the settings and the package
 * by id, and only when both exist runs the private constructor, which writes the fixed looks once
 * and then subscribes for texts, taps and availability. A tap on the open button runs
 * RequestPurchase, whose confirmation leads to Purchase. These methods share the fields that the
 * constructor sets before it subscribes, and the subscriptions end with the disposer handed to
 * Create.
 */
using System.Globalization;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.Offline.Panels;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Blocks;
using Pyrelane.Game.Shell.Views.Feedback;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Confirmation;
using Pyrelane.Game.Shop.Packages;
using SkiaSharp;

namespace Pyrelane.Game.Shop.Boosts;

/// <summary>
/// Fills a gem boost's card from its settings and the boost table: its factor over its duration, and its gem price or
/// "Free". A tap asks for confirmation; once confirmed the boost is bought, and only a purchase that went through
/// shows the success feedback. While the boost cannot be bought, its cover says why instead.
/// </summary>
public sealed class BoostShopItemController
{
    private static readonly SKColor _glowColor = new(0, 255, 255);

    private readonly BoostIgpPackageSettings _settings;
    private readonly IIgpPackageModel _package;
    private readonly IGenericPurchaseConfirmationModel _confirmation;
    private readonly IGameItemFeedbackPanelModel _feedback;
    private readonly ILocalizationService _localization;
    private readonly double _factor;
    private readonly long _duration;

    private BoostShopItemController(
        BoostShopItemView view, BoostIgpPackageSettings settings, IIgpPackageModel package, ITimedBoostData boosts,
        IGenericPurchaseConfirmationModel confirmation, IGameItemFeedbackPanelModel feedback, ILocalizationService localization,
        ITextBannerService banners, IDisposer disposer)
    {
        _settings = settings;
        _package = package;
        _confirmation = confirmation;
        _feedback = feedback;
        _localization = localization;
        view.Image = settings.ShopImage;
        view.SetColors(settings.TopColor, settings.BottomColor, settings.FrameTopColor, settings.FrameBottomColor);
        // Visibility is set once here from the settings; a package that cannot be bought keeps its
        // card visible under the cover.
        view.IsVisible = !settings.IsTutorialBoost;
        // The first reward item alone decides factor and duration, so the package needs at least
        // one; an empty list fails here, before anything is subscribed.
        var boostType = package.RewardItems[0].SubType;
        _factor = boosts.GetFactor(boostType);
        _duration = boosts.GetDuration(boostType);
        // Both texts mix translated terms with culture-formatted numbers, so a language change
        // rewrites them together. The subscription must follow the assignment of _factor and
        // _duration, because a value delivered while subscribing would otherwise print zeros.
        localization.CurrentLanguageCode.Subscribe(_ =>
        {
            // A cost of 1500 gives the gem sprite and "1,500" in an English culture; a cost of 0
            // shows the translated "Free".
            view.PriceText = package.Cost > 0
                ? InLineSprite.Get(InlineSpriteTag.Gem, 0) + " " + package.Cost.ToString("N0", localization.CurrentCulture)
                : localization.Translate("Free");
            view.AmountText = localization.Format("XFactorBoost", FactorText()) + "<br>" + DurationText();
        }).AddTo(disposer);
        view.OpenButton.OnButtonClicked.Subscribe(_ => RequestPurchase()).AddTo(disposer);
        // The cover takes taps only while it is visible, which the availability subscription below
        // decides. The banner gets a function, so the text is translated when the banner service
        // calls it.
        view.BlackOverlayButton.OnButtonClicked
            .Subscribe(_ => banners.ShowBanner(() => localization.Translate("BoostAlreadyActiveForEntireEvent")))
            .AddTo(disposer);
        package.IsAvailable.Subscribe(available => view.BlockPurchaseOption = !available).AddTo(disposer);
    }

    /// <summary>
    /// The culture sets the decimal sign: 1.5 reads "1.5" in English and "1,5" in German.
    /// </summary>
    private string FactorText() => _factor.ToString(_localization.CurrentCulture);

    private string DurationText() => TimeFormatter.ConvertTimeToShortString(_duration, true);

    private string Description() => _localization.Format("BoostDescription", FactorText(), DurationText());

    private void RequestPurchase()
    {
        // Formatting is nested: the boost's own description is built first and then inserted into
        // the question. Both use the language current at the tap.
        var description = _localization.Format("DoYouWantToBuyThisItemAndReceiveX", Description());
        // Purchase hangs on the first callback only; the second does nothing, so a request that
        // ends there changes neither card nor package.
        _confirmation.RequestConfirmation(GenericPurchaseConfirmationDto.Of(_settings.ShopImage, description, _package))
            .Then(_ => Purchase(), static _ => { });
    }

    private void Purchase()
    {
        // Purchase reports success as its result, so nothing after this line may assume the boost
        // was bought unless it returned true.
        if (!_package.Purchase())
            return;
        _feedback.ShowFeedback(new GameItemFeedbackVto(
            _localization.Translate("IapPurchaseFeedbackSucess"), _settings.ShopImage, null,
            _localization.Format("BoostPurchasedDescription", FactorText(), DurationText()), _glowColor));
    }

    /// <summary>Makes a card's controller, living as long as the card; a card without settings or package keeps its empty look.</summary>
    public sealed class Factory(
        IShopPackagesConfig shop, IIgpPackageCollectionModel packages, ITimedBoostData boosts, IGenericPurchaseConfirmationModel confirmation,
        IGameItemFeedbackPanelModel feedback, ILocalizationService localization, ITextBannerService banners, IMVPLogger logger)
    {
        /// <summary>
        /// Both lookups must succeed before a controller exists; on a miss the error is logged and
        /// the view stays unsubscribed, so its buttons do nothing through this class.
        /// </summary>
        public void Create(int igpId, BoostShopItemView view, IDisposer disposer)
        {
            ArgumentNullException.ThrowIfNull(view);
            if (!shop.TryGetBoostIgpOfferSettings(igpId, out var settings))
            {
                logger.Log(LogLevel.Error, string.Create(CultureInfo.InvariantCulture, $"Can't find settings for IgpPackage with id {igpId}"), null, null);
                return;
            }

            if (!packages.TryGetPackage(igpId, out var package))
            {
                logger.Log(LogLevel.Error, string.Create(CultureInfo.InvariantCulture, $"Can't find IgpPackage with id {igpId} on collection"), null, null);
                return;
            }

            _ = new BoostShopItemController(view, settings, package, boosts, confirmation, feedback, localization, banners, disposer);
        }
    }
}
