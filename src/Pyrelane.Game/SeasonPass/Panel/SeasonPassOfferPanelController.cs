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
/// added up by item in a list with arrows, and the points the package adds. A completed purchase of the pass closes the offer.
/// </summary>
public sealed class SeasonPassOfferPanelController : PanelController<SeasonPassOfferPanelView>
{
    private readonly ICurrentSeasonPassProvider _seasons;
    private readonly ISeasonPassData _data;
    private readonly IGameItemVisualResourcesProvider _visuals;
    private readonly IIapPackageCollectionModel _packages;
    private readonly IFactory<int, IapPackageView, IIapProcessStrategy, IapPackageController> _buttons;
    private readonly IIapPurchaseInstantlyStrategy _buy;
    private readonly IGameItemData<GameItemType> _items;
    private readonly IUnscaledTimeProvider _time;
    private readonly SeasonPassCaptainOfferBannerController.Factory _banner;
    private readonly ICustomLifecycle _whileOpen;
    private readonly double _packagePoints;

    public SeasonPassOfferPanelController(
        IScope scope, IPanelOpenStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
        ICurrentSeasonPassProvider seasons, ISeasonPassData data, IGameItemVisualResourcesProvider visuals, IIapPackageCollectionModel packages,
        IFactory<int, IapPackageView, IIapProcessStrategy, IapPackageController> buttons, IIapPurchaseInstantlyStrategy buy,
        IGameItemData<GameItemType> items, IUnscaledTimeProvider time, SeasonPassCaptainOfferBannerController.Factory banner)
        : base(scope.Resolve<SeasonPassOfferPanelView>, panelOpenStrategy, dependenciesProvider)
    {
        _seasons = seasons;
        _data = data;
        _visuals = visuals;
        _packages = packages;
        _buttons = buttons;
        _buy = buy;
        _items = items;
        _time = time;
        _banner = banner;
        _whileOpen = CustomLifecycle.Create(Disposer);
        _packagePoints = packages[SeasonPassPanelController.SeasonPassTicketIapId].RewardItems
            .FirstOrDefault(static r => r.GameItemType == GameItemType.SeasonPoint)?.Amount ?? 0;
    }

    public override void Open()
    {
        _whileOpen.Reset();
        var view = View;
        view.ClearRewards();
        _seasons.Current.Value.IfPresent(season =>
        {
            var premium = season.RewardModelPool.RewardModels.Where(r => r.IsPremium && r.Level < _data.MaxLevel).Select(static r => r.RewardItem);
            foreach (var group in premium.GroupBy(static r => r.GameItemId))
            {
                var first = group.First();
                var total = new RewardItem(first.GameItemId, group.Sum(static r => r.Amount), _items);
                view.AddReward(_visuals.GetRewardSprite(first), _visuals.GetAmountText(total));
            }
        });
        LocalizationService.CurrentLanguageCode.Subscribe(_ => view.PointsLine.Text = string.Format(
            LocalizationService.CurrentCulture, LocalizationService.Translate("SeasonPassOfferPoints"), _packagePoints)).AddTo(_whileOpen);
        _packages.OnPurchaseComplete.Where(static p => p.IapId == SeasonPassPanelController.SeasonPassTicketIapId)
            .Subscribe(_ => Close(false)).AddTo(_whileOpen);
        base.Open();
        SeasonPassRewardsScrolling.Bind(view.RewardsScrollRect, view.RewardsForwardButton, view.RewardsBackwardButton, _time, _whileOpen);
    }

    public override void Close(bool instantly)
    {
        _whileOpen.Reset();
        base.Close(instantly);
    }

    protected override void InitializeView()
    {
        _buttons.Create(SeasonPassPanelController.SeasonPassTicketIapId, View.BuyButton, _buy);
        _banner.Create(View.CaptainOfferBannerView, Disposer);
    }
}
