using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Time;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shop.Cards;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Purchasing;

namespace Pyrelane.Game.SeasonPass.Panel;

/// <summary>
/// Sells the Gold Pass through the shop's buy button: the current season's premium rewards below the top level,
/// added up by item in a list with arrows, and the points the package adds. A tap on the buy button closes the offer
/// as the purchase starts; the list belongs to the season and empties once the pass is bought, and the offer closes
/// when the season ends.
/// </summary>
public sealed class SeasonPassOfferPanelController : PanelController<SeasonPassOfferPanelView>
{
    /// <summary>The real-money package that sells the pass.</summary>
    public const int K_seasonPassTicketIapId = SeasonPassPanelController.K_seasonPassTicketIapId;

    private readonly ICurrentSeasonPassProvider _seasons;
    private readonly ISeasonPassData _data;
    private readonly IGameItemVisualResourcesProvider _visuals;
    private readonly IFactory<int, IapPackageView, IIapProcessStrategy, IapPackageController> _buttons;
    private readonly IIapPurchaseInstantlyStrategy _buy;
    private readonly IUnscaledTimeProvider _time;
    private readonly SeasonPassCaptainOfferBannerController.Factory _banner;
    private readonly ICustomLifecycle _whileOpen;
    private readonly double _packagePoints;

    public SeasonPassOfferPanelController(
        IScope scope, IPanelOpenOnTopStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
        ICurrentSeasonPassProvider seasons, ISeasonPassData data, IGameItemVisualResourcesProvider visuals, IIapPackageCollectionModel packages,
        IFactory<int, IapPackageView, IIapProcessStrategy, IapPackageController> buttons, IIapPurchaseInstantlyStrategy buy,
        IUnscaledTimeProvider time, SeasonPassCaptainOfferBannerController.Factory banner)
        : base(scope.Resolve<SeasonPassOfferPanelView>, panelOpenStrategy, dependenciesProvider)
    {
        _seasons = seasons;
        _data = data;
        _visuals = visuals;
        _buttons = buttons;
        _buy = buy;
        _time = time;
        _banner = banner;
        _whileOpen = CustomLifecycle.Create(Disposer);
        _packagePoints = packages[K_seasonPassTicketIapId].RewardItems
            .FirstOrDefault(static r => r.GameItemType == GameItemType.SeasonPoint)?.Amount ?? 0;
    }

    public override void Open()
    {
        _whileOpen.Reset();
        base.Open();
        var view = View;
        SeasonPassRewardsScrolling.Bind(view.RewardsScrollRect, view.RewardsForwardButton, view.RewardsBackwardButton, _time, _whileOpen);
    }

    public override void Close(bool instantly)
    {
        _whileOpen.Reset();
        base.Close(instantly);
    }

    protected override void InitializeView()
    {
        var view = View;
        _buttons.Create(K_seasonPassTicketIapId, view.BuyButton, _buy);
        _banner.Create(view.CaptainOfferBannerView, Disposer);
        // Bound after the buy button's own handler, so the purchase is asked for first; the store's dialog and its
        // outcome come without the offer.
        view.BuyButton.PurchaseButton.OnButtonClicked.Subscribe(_ => Close(false)).AddTo(Disposer);
        LocalizationService.CurrentLanguageCode.Subscribe(_ => view.PointsLine.Text = string.Format(
            LocalizationService.CurrentCulture, LocalizationService.Translate("SeasonPassOfferPoints"), _packagePoints)).AddTo(Disposer);
        var season = CustomLifecycle.Create(Disposer);
        _seasons.Current.Subscribe(current =>
        {
            season.Reset();
            view.ClearRewards();
            current.IfPresent(s =>
            {
                CreateRewardItems(s);
                s.RemainingTime.Where(static left => left < 0).Take(1).Subscribe(_ => Close(true)).AddTo(season);
                // Once the pass is owned the road is no longer for sale: the list empties for the rest of the season.
                s.IsPremium.Where(static premium => premium).Take(1).Subscribe(_ =>
                {
                    season.Reset();
                    view.ClearRewards();
                }).AddTo(season);
            });
        }).AddTo(Disposer);
    }

    /// <summary>The premium road below the top level, one tile per item with the amounts added up; the top level's captain has the banner.</summary>
    private void CreateRewardItems(ISeasonPassModel season)
    {
        var premium = Enumerable.Range(0, _data.MaxLevel).Select(level => season.RewardModelPool.GetRewardModel(level, isPremium: true).RewardItem);
        foreach (var group in premium.GroupBy(static r => r.GameItemId))
        {
            View.AddReward(_visuals.GetRewardSprite(group.First()), SeasonPassRewardCount.Of(group, LocalizationService));
        }
    }
}
