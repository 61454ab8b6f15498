using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Analytics;
using Pyrelane.Game.Economy.Offline.Panels;
using Pyrelane.Game.EventCities.Badges;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Views.Pools;
using Pyrelane.Services.Analytics.Front;

namespace Pyrelane.Game.EventCities.Ending;

/// <summary>
/// Opens by itself on top when an ended event has rewards or a badge, at the next quiet moment: the badge first, then
/// gems, chests and the rest. Only its claim button closes it; the back key does nothing. The claim also closes the
/// panels of the ended town it stood over (a milestone list the player was reading), so the way back to the current
/// city, which waits for a calm screen, is not held up by them. Analytics hears of each claim press.
/// </summary>
public sealed class EventRewardsPanelController : PanelController<EventRewardsPanelView>, IInitializable
{
    private readonly IEventRewardsModel _rewards;
    private readonly IEventEndModel _end;
    private readonly IEventBadgeCollectionModel _badges;
    private readonly IBadgesConfig _badgeLooks;
    private readonly IGameItemVisualResourcesProvider _visuals;
    private readonly IViewPool<EventRewardItemView> _rows;
    private readonly IOpenedPanelProvider _openedPanels;
    private readonly IDispatcher _dispatcher;
    private readonly IdleCashStartPopupTrigger _welcomeBack;
    private readonly IFireEmergencyFeatureModel? _battle;
    private readonly IPanelManagementService _panels;
    private readonly IAnalyticsLogger _analytics;
    private readonly ICustomLifecycle _rewardLifecycle;
    private IReadOnlyList<IPanelView> _under = [];

    public EventRewardsPanelController(
        IScope scope, IPanelOpenOnTopStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
        IEventRewardsModel rewards, IEventEndModel end, IEventBadgeCollectionModel badges, IBadgesConfig badgeLooks,
        IGameItemVisualResourcesProvider visuals, IViewPool<EventRewardItemView> rows, IOpenedPanelProvider openedPanels,
        IDispatcher dispatcher, IdleCashStartPopupTrigger welcomeBack, IPanelManagementService panels, IAnalyticsLogger analytics,
        IFireEmergencyFeatureModel? battle = null)
        : base(scope.Resolve<EventRewardsPanelView>, panelOpenStrategy, dependenciesProvider)
    {
        _rewards = rewards;
        _end = end;
        _badges = badges;
        _badgeLooks = badgeLooks;
        _visuals = visuals;
        _rows = rows;
        _openedPanels = openedPanels;
        _dispatcher = dispatcher;
        _welcomeBack = welcomeBack;
        _battle = battle;
        _panels = panels;
        _analytics = analytics;
        _rewardLifecycle = CustomLifecycle.Create(Disposer);
    }

    /// <summary>
    /// Listens for the end, and also takes one announced before this controller started: an event already over when
    /// the level loads is announced while the level is still being set up.
    /// </summary>
    public void Initialize()
    {
        _end.OnEventEnded.Subscribe(_ => Announce()).AddTo(Disposer);
        if (_end.IsEndAnnounced)
            Announce();
    }

    private void Announce()
    {
        var rewards = _rewards.OutstandingRewards.Value ?? [];
        var hasBadge = _badges.Badges.FirstOrDefault(b => b.EventId == _end.EventId)?.BadgeType.IsPresent ?? false;
        if (rewards.Count == 0 && !hasBadge)
            return;
        _rewardLifecycle.Reset();
        QuietMoment.Next(_openedPanels, _dispatcher, _welcomeBack, _battle?.IsInBattleContext)
            .Subscribe(_ => OpenFor(rewards))
            .AddTo(_rewardLifecycle);
    }

    protected override void InitializeView() =>
        View.ClaimButton.OnButtonClicked.Subscribe(_ =>
        {
            Close(false);
            CloseTheTownsPanels();
            _analytics.LogUiInteractionEvent(UiInteractionKeys.ClaimButton, UiInteractionKeys.EventRewardsPanel, null);
            _rewards.Claim();
        }).AddTo(Disposer);

    /// <summary>Only the claim button leaves the panel.</summary>
    protected override void HandleCloseButton()
    {
    }

    /// <summary>Closes what stood under this panel when it opened and is still open: the lowest one, and all above it.</summary>
    private void CloseTheTownsPanels()
    {
        var under = _under;
        _under = [];
        if (under.FirstOrDefault(v => _openedPanels.OpenPanels.Contains(v)) is { } lowest)
            _panels.ClosePanel(lowest, false);
    }

    private void OpenFor(IReadOnlyList<IRewardItem<GameItemType>> rewards)
    {
        // The stack lists the top-most first; the lowest comes first here.
        _under = [.. _openedPanels.OpenPanels.Reverse()];
        Open();
        _rewardLifecycle.Reset();
        var index = 0;
        if (_end.EventId is { } id && _badges.GetBadgeType(id) is { IsPresent: true } badge)
        {
            var rank = badge.Match(static b => b, static () => BadgeType.Participation);
            var row = Row(index++);
            row.AmountText.Text = "1";
            row.ItemName.Text = rank.GetLocalizedName(LocalizationService);
            row.ItemSprite.Sprite = Art.Icons.Icons.Get(_badgeLooks.GetBadgeSettings(badge).Sprite);
        }

        foreach (var reward in rewards.OrderBy(static r => r.GameItemType switch { GameItemType.Gems => 0, GameItemType.Chests => 1, _ => 2 }))
        {
            var row = Row(index++);
            row.AmountText.Text = _visuals.GetAmountText(reward);
            row.ItemName.Text = _visuals.GetLongRewardName(reward);
            row.ItemSprite.Sprite = Art.Icons.Icons.Get(_visuals.GetRewardSprite(reward));
        }
    }

    private EventRewardItemView Row(int index)
    {
        var row = _rows.Spawn(_rewardLifecycle);
        row.Index = index;
        row.Parent?.Remove(row);
        View.RewardItemParent.Add(row);
        return row;
    }
}
