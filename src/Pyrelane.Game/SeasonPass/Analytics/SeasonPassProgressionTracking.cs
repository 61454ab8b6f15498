/*
 * Turns changes in the current season's reactive state into analytics events. Initialize follows
 * the current season three times, for reached levels, claimed rewards and points, and each handler
 * drops its subscriptions to the former season before it makes new ones. Every change goes through
 * the matching factory, which adds the city's context, and then through Publish to the analytics
 * bus.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Analytics;
using Pyrelane.Game.Analytics.MilestoneEvents;
using Pyrelane.Services.Analytics.Payloads;

namespace Pyrelane.Game.SeasonPass.Analytics;

/// <summary>
/// The season's part of the progress reports: free-road levels reached, rewards of either road claimed, and every
/// change of the season's points. Only changes while the level runs count, and each new current season is followed
/// from the moment it becomes current.
/// </summary>
public sealed class SeasonPassProgressionTracking : IInitializable
{
    private readonly ICurrentSeasonPassProvider _seasons;
    private readonly IAnalyticsBus _analytics;
    private readonly SeasonPassMilestoneCompletedEvent.Factory _completed;
    private readonly SeasonPassMilestoneCollectedEvent.Factory _collected;
    private readonly SeasonPointsEarnedEvent.Factory _earned;
    private readonly IDisposer _disposer;
    /// <summary>
    /// One lifecycle for each kind of report: the three handlers run separately on a season change,
    /// so with a shared one a later handler's Reset would dispose what an earlier one had just
    /// subscribed.
    /// </summary>
    private readonly ICustomLifecycle _reached;
    private readonly ICustomLifecycle _claimed;
    private readonly ICustomLifecycle _points;

    public SeasonPassProgressionTracking(
        ICurrentSeasonPassProvider seasons, IAnalyticsBus analytics, SeasonPassMilestoneCompletedEvent.Factory completed,
        SeasonPassMilestoneCollectedEvent.Factory collected, SeasonPointsEarnedEvent.Factory earned, IDisposer disposer)
    {
        _seasons = seasons;
        _analytics = analytics;
        _completed = completed;
        _collected = collected;
        _earned = earned;
        _disposer = disposer;
        _reached = CustomLifecycle.Create(disposer);
        _claimed = CustomLifecycle.Create(disposer);
        _points = CustomLifecycle.Create(disposer);
    }

    public void Initialize()
    {
        _seasons.Current.Subscribe(current =>
        {
            // Runs even when no season is current; without it the former season's rewards would go
            // on reporting.
            _reached.Reset();
            current.IfPresent(season =>
            {
                foreach (var reward in season.RewardModelPool.RewardModels.Where(static r => !r.IsPremium))
                {
                    // The skip comes before the filter, so a level already reached when the season
                    // is picked up is not reported, only a later turn to true.
                    reward.IsReached.SkipLatestValueOnSubscribe().Where(static reached => reached)
                        .Subscribe(_ => Publish(_completed.Create(reward.Level))).AddTo(_reached);
                }
            });
        }).AddTo(_disposer);
        _seasons.Current.Subscribe(current =>
        {
            _claimed.Reset();
            current.IfPresent(season =>
            {
                // Unlike the reached levels, premium rewards are included here.
                foreach (var reward in season.RewardModelPool.RewardModels)
                {
                    reward.IsClaimed.SkipLatestValueOnSubscribe().Where(static claimed => claimed)
                        .Subscribe(_ => Publish(_collected.Create(reward))).AddTo(_claimed);
                }
            });
        }).AddTo(_disposer);
        _seasons.Current.Subscribe(current =>
        {
            _points.Reset();
            // Pairwise needs two values before it emits, so the total at subscription serves only
            // as the baseline: 120 followed by 150 reports 30 earned and a total of 150.
            current.IfPresent(season => season.SeasonPoints.Pairwise()
                .Subscribe(pair => Publish(_earned.Create(pair.Current - pair.Previous, pair.Current))).AddTo(_points));
        }).AddTo(_disposer);
    }

    /// <summary>
    /// The enum member's name is sent as the event type, so renaming a member changes what
    /// analytics receives. The context is copied into a new dictionary for the payload.
    /// </summary>
    private void Publish(IProgressionMilestoneEvent e) =>
        _analytics.Publish(new ProgressionMilestoneEventPayload(e.EventType.ToString(), new Dictionary<string, string>(e.Context)));
}
