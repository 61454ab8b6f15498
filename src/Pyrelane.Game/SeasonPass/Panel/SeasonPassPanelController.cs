/*
 * Drives the season panel with two lifetimes. Tiers and button handlers are made in InitializeView
 * and last as long as the controller's Disposer, while the header's subscriptions belong to
 * _whileOpen and are dropped at each opening and closing. Open binds the header to the season held
 * at that moment before the base class opens the panel. Scrolling to a level comes in from
 * SeasonPassPanelModel, through the callback the constructor sets on it.
 */
using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Items;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.SeasonPass.Panel;

/// <summary>
/// Builds the tiers once, for every level of the table, and binds the header to the current season at each opening:
/// number, time left, points against the next level, the two badges and the bar. The panel closes when the season
/// ends while it is open.
/// </summary>
public sealed class SeasonPassPanelController : PanelController<SeasonPassPanelView>
{
    /// <summary>The real-money package that sells the pass.</summary>
    public const int K_seasonPassTicketIapId = 90;

    private readonly ICurrentSeasonPassProvider _seasons;
    private readonly ISeasonPassData _data;
    private readonly IFactory<int, SeasonPassTierItemView, SeasonPassTierItemController> _tiers;
    private readonly ICustomLifecycle _whileOpen;
    /// <summary>
    /// Season points the package grants, or 0 when it has no such reward; shown in the pre-purchase
    /// footer.
    /// </summary>
    private readonly double _packagePoints;
    /// <summary>
    /// The index is the level: tiers are added from level 0 upwards, and JumpTo relies on that
    /// order.
    /// </summary>
    private readonly List<SeasonPassTierItemView> _tierViews = [];

    public SeasonPassPanelController(
        IScope scope, IPanelOpenStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
        ICurrentSeasonPassProvider seasons, ISeasonPassData data, IIapPackageCollectionModel packages, SeasonPassPanelModel model,
        IFactory<int, SeasonPassTierItemView, SeasonPassTierItemController> tiers)
        : base(scope.Resolve<SeasonPassPanelView>, panelOpenStrategy, dependenciesProvider)
    {
        _seasons = seasons;
        _data = data;
        _tiers = tiers;
        _whileOpen = CustomLifecycle.Create(Disposer);
        _packagePoints = packages[K_seasonPassTicketIapId].RewardItems.FirstOrDefault(static r => r.GameItemType == GameItemType.SeasonPoint)?.Amount ?? 0;
        // Levels without a tier are ignored, which also covers the time before the tiers are built
        // and after disposal, when the list is empty. Even an instant jump takes 0.1 seconds.
        model.JumpTo = (level, instant) =>
        {
            if (level >= 0 && level < _tierViews.Count)
                View.ScrollTo(_tierViews[level], instant ? 0.1f : 0.5f);
        };
    }

    /// <summary>The tiers shown, by level, for lessons and tests.</summary>
    public IReadOnlyList<SeasonPassTierItemView> Tiers => _tierViews;

    public override void Open()
    {
        // Drops the last opening's bindings first, so opening again without a close doesn't update
        // the header twice.
        _whileOpen.Reset();
        _seasons.Current.Value.IfPresent(UpdateView);
        base.Open();
    }

    public override void Close(bool instantly)
    {
        // Hides the info overlay, so the next opening starts on the tiers.
        View.IsInfoPanelVisible = false;
        _whileOpen.Reset();
        base.Close(instantly);
    }

    protected override void InitializeView()
    {
        var view = View;
        // Both ends are included: a MaxLevel of 30 gives 31 tiers, 0 to 30.
        for (var level = 0; level <= _data.MaxLevel; level++)
        {
            var tier = new SeasonPassTierItemView();
            _tiers.Create(level, tier);
            _tierViews.Add(tier);
            view.TiersContainer.Add(tier);
        }

        view.InfoButton.OnButtonClicked.Merge(view.FooterInfoButton.OnButtonClicked).Subscribe(_ => view.IsInfoPanelVisible = true).AddTo(Disposer);
        view.CloseInfoPanelButton.OnButtonClicked.Subscribe(_ => view.IsInfoPanelVisible = false).AddTo(Disposer);
        view.TicketButton.OnButtonClicked.Subscribe(_ => OpenPanelService.OpenPanel<SeasonPassOfferPanelView>()).AddTo(Disposer);
        Disposer.OnDisposal(() =>
        {
            foreach (var tier in _tierViews)
                tier.Parent?.Remove(tier);
            _tierViews.Clear();
        });
    }

    private void UpdateView(ISeasonPassModel season)
    {
        var view = View;
        var max = _data.MaxLevel;
        // The time can fall below zero, so the text is held at 0.
        season.RemainingTime.Subscribe(seconds =>
            view.RemainingTime.Text = TimeFormatter.ConvertTimeToString(Math.Max(0, seconds), TimeFormatter.TimeSuffix.d, TimeFormatter.TimeSuffix.s, 2)).AddTo(_whileOpen);
        // Closes only below zero, not at exactly 0, and Take(1) limits it to one close per
        // opening.
        season.RemainingTime.Where(static s => s < 0).Take(1).Subscribe(_ => Close(true)).AddTo(_whileOpen);
        // Formatted again on each language change, since both the wording and the culture may
        // differ.
        LocalizationService.CurrentLanguageCode.Subscribe(_ =>
        {
            var culture = LocalizationService.CurrentCulture;
            view.SeasonNumber.Text = string.Format(culture, LocalizationService.Translate("SeasonPassSeasonNumber"), season.MetaModel.Number);
            view.PrePurchaseFooterText.Text = string.Format(culture, LocalizationService.Translate("SeasonPassInfoDescription1"), _packagePoints);
        }).AddTo(_whileOpen);
        season.IsPremium.Subscribe(p => view.HasPurchasedPremium = p).AddTo(_whileOpen);
        // Follows points and level together: 120 points at level 3 show as "120/" and the points
        // the data gives for level 4. At the top level the word for "Max" replaces the numbers.
        season.SeasonPoints.CombineLatest(season.ProgressModel.CurrentLevel).Subscribe(t =>
        {
            var (points, level) = t;
            view.SeasonPoints.Text = level == max
                ? LocalizationService.Translate("Max")
                : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", points, _data.GetSeasonPointsForLevel(Math.Min(level + 1, max)));
        }).AddTo(_whileOpen);
        // At the top level the bar is forced full, whatever progress the model reports.
        season.ProgressModel.ProgressToNextLevel.CombineLatest(season.ProgressModel.CurrentLevel)
            .Subscribe(t => view.ProgressToNextLevel.Progress = t.Item2 == max ? 1 : t.Item1).AddTo(_whileOpen);
        // The badges stay one level apart even at the top. With a top level of 30, level 12 shows
        // 12 and 13, while level 30 shows 29 and 30 with the second badge lit.
        season.ProgressModel.CurrentLevel.Subscribe(level =>
        {
            SeasonPassPanelView.SetBadge(view.PreviousLevel, Math.Min(level, max - 1));
            SeasonPassPanelView.SetBadge(view.NextLevel, Math.Min(level + 1, max));
            view.NextLevelAchieved = level == max;
        }).AddTo(_whileOpen);
    }
}
