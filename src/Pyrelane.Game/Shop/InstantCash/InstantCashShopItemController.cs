using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Economy.Offline.Panels;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Items.Models;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Blocks;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Confirmation;
using Pyrelane.Game.Shop.Packages;
using SkiaSharp;

namespace Pyrelane.Game.Shop.InstantCash;

/// <summary>
/// Fills an instant-cash card in the city's colours and keeps its cash amount in step with the idle income. A tap fixes
/// the amount of that moment and asks for confirmation; once confirmed, that amount is paid if the gems were taken,
/// and only then does the success feedback show. While the city earns nothing the card pays nothing and is not sold.
/// </summary>
public sealed class InstantCashShopItemController
{
    private static readonly SKColor _glowColor = new(0, 255, 255);

    private readonly IInstantCashShopItemModel _item;
    private readonly InstantCashIgpPackageSettings _settings;
    private readonly IGenericPurchaseConfirmationModel _confirmation;
    private readonly IPendingInstantCashGameItemModel _pending;
    private readonly IGameItemFeedbackPanelModel _feedback;
    private readonly ICityVisualResourcesProvider _cities;
    private readonly ILocalizationService _localization;

    private InstantCashShopItemController(
        InstantCashShopItemView view, IInstantCashShopItemModel item, InstantCashIgpPackageSettings settings,
        IGenericPurchaseConfirmationModel confirmation, IPendingInstantCashGameItemModel pending, IGameItemFeedbackPanelModel feedback,
        ICityVisualResourcesProvider cities, ILocalizationService localization, IDisposer disposer)
    {
        _item = item;
        _settings = settings;
        _confirmation = confirmation;
        _pending = pending;
        _feedback = feedback;
        _cities = cities;
        _localization = localization;
        var package = item.Package;
        view.Image = settings.ShopImage;
        view.SetColors(settings.TopColor, settings.BottomColor, settings.FrameTopColor, settings.FrameBottomColor);
        localization.CurrentLanguageCode.Subscribe(_ =>
                view.PriceText = InLineSprite.Get(InlineSpriteTag.Gem, 0) + " " + package.Cost.ToString("N0", localization.CurrentCulture))
            .AddTo(disposer);
        // A city that earns nothing while away would be sold nothing: the card says so and is not for sale until it earns.
        item.CashAmount.CombineLatest(localization.CurrentLanguageCode, static (amount, _) => amount)
            .Subscribe(amount =>
            {
                view.AmountText = amount > 0 ? AmountText(amount) : localization.Translate("Shop.InstantCash.NoIncomeYet");
                view.OpenButton.Interactable = amount > 0;
            }).AddTo(disposer);
        view.OpenButton.OnButtonClicked.Subscribe(_ => RequestPurchase()).AddTo(disposer);
    }

    private string AmountText(double amount) => _cities.GetCurrentCashInlineSprite() + " " + NumberFormatter.MinifyFormat(amount);

    private void RequestPurchase()
    {
        // The amount shown at the tap is the one paid, whatever the income does meanwhile.
        var amount = _item.CashAmount.Value;
        if (amount <= 0)
            return;
        var package = _item.Package;
        var description = _localization.Format("DoYouWantToBuyThisItemAndReceiveX", AmountText(amount));
        _confirmation.RequestConfirmation(GenericPurchaseConfirmationDto.Of(_settings.ShopImage, description, package))
            .Then(_ => Purchase(package, amount), static _ => { });
    }

    private void Purchase(IIgpPackageModel package, double amount)
    {
        var reward = package.RewardItems[0];
        _pending.AddPendingInstantCashForRewardItem(reward, amount);
        if (!package.Purchase())
        {
            _pending.DropPendingInstantCashForRewardItem(reward);
            return;
        }

        _feedback.ShowFeedback(new GameItemFeedbackVto(
            _localization.Translate("IapPurchaseFeedbackSucess"), _settings.ShopImage, null, AmountText(amount), _glowColor));
    }

    /// <summary>Makes a card's controller, living as long as the card; a card without settings or package keeps its empty look.</summary>
    public sealed class Factory(
        IShopPackagesConfig shop, IIgpPackageCollectionModel packages, IInstantCashShopItemCollectionModel items, IProgressModel progress,
        IGenericPurchaseConfirmationModel confirmation, IPendingInstantCashGameItemModel pending, IGameItemFeedbackPanelModel feedback,
        ICityVisualResourcesProvider cities, ILocalizationService localization, IMVPLogger logger)
    {
        public void Create(int igpId, InstantCashShopItemView view, IDisposer disposer)
        {
            ArgumentNullException.ThrowIfNull(view);
            view.Name = "InstantCashShopItem" + igpId;
            if (!shop.TryGetInstantCashIgpOfferSettings(progress.CurrentFullCityId.Value, igpId, out var settings))
            {
                logger.Log(LogLevel.Error, string.Create(CultureInfo.InvariantCulture, $"Can't find settings for IgpPackage with id {igpId}"), null, null);
                return;
            }

            if (!packages.TryGetPackage(igpId, out _))
            {
                logger.Log(LogLevel.Error, string.Create(CultureInfo.InvariantCulture, $"Can't find IgpPackage with id {igpId} on collection"), null, null);
                return;
            }

            _ = new InstantCashShopItemController(
                view, items.GetInstantCashShopItemModel(igpId), settings, confirmation, pending, feedback, cities, localization, disposer);
        }
    }
}
