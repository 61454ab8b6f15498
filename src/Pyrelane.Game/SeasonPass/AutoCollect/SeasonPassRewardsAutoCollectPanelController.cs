/*
 * Waits for the current season to reach PendingRewards, gathers its unclaimed rewards into a
 * model, and opens the panel at the next idle moment with one row per reward. Initialize must run
 * first, as it starts the watch on the season. The _rewards lifecycle carries first the wait for
 * idle and then the claim click, so resetting it drops whichever is pending.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.SeasonPass.AutoCollect;

/// <summary>
/// Offers an ended season's unclaimed rewards once per level load, at the first idle moment: the claim button closes
/// the panel and pays each reward once; closing it otherwise pays nothing, and the next level load offers it again.
/// </summary>
public sealed class SeasonPassRewardsAutoCollectPanelController : PanelController<SeasonPassRewardsAutoCollectPanelView>, IInitializable
{
    private readonly ICurrentSeasonPassProvider _seasons;
    private readonly ISeasonPassData _data;
    private readonly IGameStateProvider _game;
    private readonly IGameItemVisualResourcesProvider _visuals;
    private readonly ICustomLifecycle _rewards;
    private readonly List<SeasonPassRewardAutoItemView> _rows = [];

    public SeasonPassRewardsAutoCollectPanelController(
        IScope scope, IPanelOpenStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
        ICurrentSeasonPassProvider seasons, ISeasonPassData data, IGameStateProvider game, IGameItemVisualResourcesProvider visuals)
        : base(scope.Resolve<SeasonPassRewardsAutoCollectPanelView>, panelOpenStrategy, dependenciesProvider)
    {
        _seasons = seasons;
        _data = data;
        _game = game;
        _visuals = visuals;
        _rewards = CustomLifecycle.Create(Disposer);
        Disposer.OnDisposal(ClearRows);
    }

    /// <summary>The rows of the current opening, for tests.</summary>
    public IReadOnlyList<SeasonPassRewardAutoItemView> Rows => _rows;

    public void Initialize()
    {
        var watch = CustomLifecycle.Create(Disposer);
        _seasons.Current.Subscribe(current =>
        {
            // Drops the state subscription of the season before, so that only the current one can
            // trigger the offer.
            watch.Reset();
            current.IfPresent(season => season.State.Where(static s => s == SeasonPassState.PendingRewards)
                .Subscribe(_ => OnSeasonPassPendingRewards(season)).AddTo(watch));
        }).AddTo(Disposer);
    }

    protected override void InitializeView()
    {
    }

    private void OnSeasonPassPendingRewards(ISeasonPassModel season)
    {
        // The list of rewards is fixed here, not at opening; with nothing to claim, no panel is
        // shown.
        var model = new SeasonPassRewardsAutoCollectModel(season, _data);
        if (model.UnclaimedRewards.Count == 0)
            return;
        // Ends a wait still running, or a claim subscription left by a panel closed without
        // claiming, so that one click cannot claim for two models.
        _rewards.Reset();
        // Take(1) keeps the panel from opening again each time the game falls idle.
        _game.IsGameIdle.Where(static idle => idle).Take(1).Subscribe(_ => OpenFor(model)).AddTo(_rewards);
    }

    private void OpenFor(ISeasonPassRewardsAutoCollectModel model)
    {
        Open();
        _rewards.Reset();
        // Closing does not clear the rows here, so those of an earlier opening are removed before
        // new ones are added.
        ClearRows();
        for (var i = 0; i < model.UnclaimedRewards.Count; i++)
            SpawnRewardView(i, model.UnclaimedRewards[i].RewardItem);
        // Take(1) makes a second tap on the button claim nothing.
        View.ClaimButton.OnButtonClicked.Take(1).Subscribe(_ =>
        {
            Close(false);
            model.ClaimAll();
        }).AddTo(_rewards);
    }

    private void SpawnRewardView(int index, IRewardItem<GameItemType> item)
    {
        var row = new SeasonPassRewardAutoItemView
        {
            Index = index,
            ItemSprite = _visuals.GetRewardSprite(item),
        };
        // Every kind in one form, the game's short one: 20, 1, 1.2K, not 1,200 beside 1x.
        row.AmountText.Text = NumberFormatter.MinifyFormat(item.Amount);
        row.ItemName.Text = _visuals.GetLongRewardName(item);
        _rows.Add(row);
        View.RewardItemParent.Add(row);
    }

    private void ClearRows()
    {
        // Parent is null for a row no longer in the tree, and such a row needs no removal.
        foreach (var row in _rows)
            row.Parent?.Remove(row);
        _rows.Clear();
    }
}
