using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.Offline.Panels;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Presentation.Effects;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shop.Cards;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Purchasing;

namespace Pyrelane.Game.Economy.InstantCash;

/// <summary>
/// Opens the offer with the amount of this moment, or ends it unopened when that is nothing; the video pays it whatever its result and flies the cash to the HUD.
/// The panel closes when the offer ends, however it ends. Until no ads is owned, its card offers it through its
/// full-screen offer.
/// </summary>
public sealed class InstantCashAdPanelController(
    IScope scope, IPanelOpenStrategy openStrategy, IPanelControllerDependenciesProvider dependencies, IInstantCashAdModel model,
    VideoButtonControllerFactory videos, ICityVisualResourcesProvider visuals, ICurrencyParticlesEffectModel particles,
    IGameCameraWorldPositionProvider camera, IInstantCashAdConfig config, IGameTimeModel gameTime, IIapPackageCollectionModel packages,
    IFactory<int, LargeShopItemView, IIapProcessStrategy, DefaultLargeShopItemController> cards, IIapShowFullScreenStrategy fullScreen)
    : PanelController<InstantCashAdPanelView>(scope.Resolve<InstantCashAdPanelView>, openStrategy, dependencies), IInitializable
{
    private ICustomLifecycle? _showing;

    public void Initialize() => model.OpenPanelSubject.Subscribe(_ => Show()).AddTo(Disposer);

    protected override void InitializeView()
    {
        View.NoButton.OnButtonClicked.Subscribe(_ =>
        {
            Close(false);
            model.Reject();
        }).AddTo(Disposer);
        model.IsActive.Where(static a => !a).Subscribe(_ => Close(false)).AddTo(Disposer);
        videos.Create(RewardedVideoPlacement.InstantCash, View.VideoButton, _ => OnWatched(), Disposer);
        var noAds = packages.GetPackages().FirstOrDefault(static p => p.Package.IapType == IapType.NoAds);
        View.OfferParent.Visible = noAds is not null;
        if (noAds is null)
            return;
        cards.Create(noAds.IapId, View.NoAdsCard, fullScreen);
        noAds.IsOwned.Subscribe(owned => View.OfferParent.Visible = !owned).AddTo(Disposer);
    }

    private void Show()
    {
        var view = View;
        _showing ??= CustomLifecycle.Create(Disposer);
        _showing.Reset();
        model.UpdateCashAmount();
        // The city fell to a loss while the banner stood: there is nothing to offer, so the offer ends unopened.
        if (model.CashReward <= 0)
        {
            model.Reject();
            return;
        }

        // The offer pays hours of game time, which pass in minutes of play: the text names the minutes.
        var profitTime = IncomeTexts.TwoUnits(gameTime.GameSecondsToRealSeconds(config.GameHoursOfIncome * 3600d));
        LocalizationService.CurrentLanguageCode.Subscribe(_ =>
        {
            view.Description.Text = LocalizationService.Format("InstantCash.Description", profitTime);
            view.CashText.Text = $"{visuals.GetCurrentCashInlineSprite()} +{NumberFormatter.MinifyFormat(model.CashReward)}";
        }).AddTo(_showing);
        view.OnPanelClosed.Take(1).Subscribe(_ => _showing.Reset()).AddTo(_showing);
        Open();
    }

    private void OnWatched()
    {
        particles.PlayParticles(CurrencyType.Cash, model.CashReward, camera.GetScreenCenterFloorPosition());
        model.Collect();
    }
}
