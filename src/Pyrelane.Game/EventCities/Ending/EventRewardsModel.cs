/*
 * Turns the current event's claimable milestones into a published reward list and, on a claim,
 * into granted items. Reckoning only publishes, so it can be repeated; claiming reads the
 * milestones afresh, marks them, grants, logs, empties the list and shows the badge. The signal
 * that the badge was dismissed comes last, and the event's end waits for it before leaving the
 * event.
 */
using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Analytics;
using Pyrelane.Game.Analytics.Transactions;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.EventCities.Badges;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Items.Processors;

namespace Pyrelane.Game.EventCities.Ending;

/// <summary>
/// Reckons the claimable milestones' rewards and claims them. The grant and the claimed marks go together, before any
/// feedback, so a quit, a second click or a fault while the badge shows never pays twice; the badge then shows, and
/// once it is dismissed the rewards show one kind at a time.
/// </summary>
public sealed class EventRewardsModel : IEventRewardsModel
{
    private readonly IEventRewardData _data;
    private readonly IEventCityFeatureModel _feature;
    private readonly IGameItemProcessorFacade<GameItemType> _items;
    private readonly IGameItemVisualFeedbackProcessorFacade _visuals;
    private readonly IGameItemFeedbackPanelModel _feedback;
    private readonly IEventBadgeCollectionModel _badges;
    private readonly IOpenChestFeedbackModel? _chestFeedback;
    private readonly IEventBadgeRewardGameItemFeedbackVtoFactory _badgeFeedback;
    private readonly IEconomyTransactionPayloadFactory _payloads;
    private readonly ICityContextProvider _cityContext;
    private readonly IAnalyticsLogger _analytics;
    private readonly IDisposer _disposer;
    /// <summary>
    /// Null until the first reckoning and empty after a claim. The completion panel closes itself
    /// on an empty list but not on null, so the two must stay distinct.
    /// </summary>
    private readonly ReactiveProperty<IReadOnlyList<IRewardItem<GameItemType>>?> _outstanding = new(null);
    private readonly Subject<Unit> _onClaimFeedbackClosed = new();

    public EventRewardsModel(
        IEventRewardData data, IEventCityFeatureModel feature, IGameItemProcessorFacade<GameItemType> items,
        IGameItemVisualFeedbackProcessorFacade visuals, IGameItemFeedbackPanelModel feedback, IEventBadgeCollectionModel badges,
        IEventBadgeRewardGameItemFeedbackVtoFactory badgeFeedback, IEconomyTransactionPayloadFactory payloads,
        ICityContextProvider cityContext, IAnalyticsLogger analytics, IDisposer disposer, IOpenChestFeedbackModel? chestFeedback = null)
    {
        _data = data;
        _feature = feature;
        _items = items;
        _visuals = visuals;
        _feedback = feedback;
        _badges = badges;
        _chestFeedback = chestFeedback;
        _badgeFeedback = badgeFeedback;
        _payloads = payloads;
        _cityContext = cityContext;
        _analytics = analytics;
        _disposer = disposer;
        _outstanding.AddTo(disposer);
        _onClaimFeedbackClosed.AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<IReadOnlyList<IRewardItem<GameItemType>>?> OutstandingRewards => _outstanding;

    public IObservable<Unit> OnClaimFeedbackClosed => _onClaimFeedbackClosed;

    public void UpdateRewards()
    {
        var current = Current("can't update rewards if no eventCityModel is present");
        var claimable = current.MilestoneModelPool.Milestones.Where(static m => m.IsClaimable).Select(static m => m.Id).ToList();
        // Replaces the whole list, so a second reckoning does not add to the first.
        _outstanding.Value = [.. _data.GetRewardsForMilestones(current.MetaModel.RewardVariant, claimable)];
    }

    public void Claim()
    {
        var current = Current("can't claim rewards if no eventCityModel is present");
        // What is granted is what the milestones still hold, whatever was reckoned before.
        var claimable = current.MilestoneModelPool.Milestones.Where(static m => m.IsClaimable).ToList();
        // Both lists are fixed before the loop below; a lazy query would test IsClaimable again
        // after the milestones were claimed.
        var rewards = _data.GetRewardsForMilestones(current.MetaModel.RewardVariant, claimable.Select(static m => m.Id)).ToList();
        foreach (var milestone in claimable)
            milestone.TryClaim();
        // The flag is up only while the items are processed, and the finally block lowers it even
        // when processing throws.
        if (_chestFeedback is not null)
            _chestFeedback.DeferFeedback = true;
        try
        {
            _items.Process(rewards);
        }
        finally
        {
            if (_chestFeedback is not null)
                _chestFeedback.DeferFeedback = false;
        }

        if (rewards.Any(static r => r.GameItemType == GameItemType.Gems))
        {
            // Two rewards of 50 and 100 gems are logged as one amount of 150. The other kinds are
            // in the sums too, but without any gems nothing is logged.
            var amounts = rewards.GroupBy(static r => r.GameItemType).ToDictionary(static g => g.Key, static g => g.Sum(static r => r.Amount));
            _analytics.LogEconomyTransactionEvent(
                _payloads.CreatePremiumCurrencySourcePayloadFromEvent(amounts, _cityContext.GetCurrentCitySourceContext()));
        }

        // Listeners run here, before the badge shows, so a completion panel still open closes
        // first.
        _outstanding.Value = [];
        var meta = current.MetaModel;
        // An event without a badge type is shown with the participation badge.
        var badge = _badges.GetBadgeType(meta.Id).Match(static b => b, static () => BadgeType.Participation);
        // Subscribed before the feedback is shown, so that even an immediate completion is caught,
        // and only once. The visuals run before the signal because its listener may leave the
        // event and switch the city.
        _feedback.OnFeedbackComplete.Take(1).Subscribe(_ =>
        {
            _visuals.Process(rewards);
            _onClaimFeedbackClosed.OnNext(Unit.Default);
        }).AddTo(_disposer);
        _feedback.ShowFeedback(_badgeFeedback.Create(meta.Theme, badge));
    }

    /// <summary>
    /// Both callers ask for the event first, so without one they throw before anything is changed.
    /// </summary>
    private IEventCityModel Current(string message) =>
        _feature.Current.Value.Match<IEventCityModel, IEventCityModel?>(static m => m, static () => null)
        ?? throw new InvalidOperationException(message);
}
