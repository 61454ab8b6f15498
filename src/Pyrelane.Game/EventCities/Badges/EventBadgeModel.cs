/*
 * Derives an event's badge and completion time from its stored milestones, then lets Update raise
 * them as further milestones complete. The reward data translates a milestone id into a rank,
 * using the event's reward variant. Both results are plain properties without a change signal, so
 * a reader sees a new rank only on reading again.
 */
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Objectives;

namespace Pyrelane.Game.EventCities.Badges;

/// <summary>
/// Built from the event's completed milestones: the rank of the highest one and the time from joining to it. While the
/// level runs, the time is that of the milestone that last raised the rank.
/// </summary>
public sealed class EventBadgeModel : IEventBadgeModel
{
    private readonly IEventCityPersistence _event;
    private readonly IEventRewardData _rewards;

    public EventBadgeModel(IEventCityPersistence eventCity, IEventRewardData rewards)
    {
        ArgumentNullException.ThrowIfNull(eventCity);
        ArgumentNullException.ThrowIfNull(rewards);
        _event = eventCity;
        _rewards = rewards;
        EventId = eventCity.MetaPersistence.Id ?? "";
        var highest = eventCity.MilestonePersistencePool.Objectives
            .Where(static o => o.IsCompleted.Value)
            .OrderByDescending(static o => o.ObjectiveId)
            .FirstOrDefault();
        // TimeSpan.MinValue marks that no milestone is completed, so it is not a duration to show.
        TimeToComplete = highest is null ? TimeSpan.MinValue : highest.CompletedAt - eventCity.BeganParticipatingAt.Value;
        // An event that was not started has no badge, whatever its milestones say. For a started
        // one without completed milestones, -1 goes in as the id and the reward data decides the
        // rank.
        BadgeType = eventCity.HasStartedEvent.Value
            ? rewards.GetBadgeBasedOnHighestCompletedMilestone(eventCity.MetaPersistence.RewardVariant, highest?.ObjectiveId ?? -1)
            : Optional.Empty<BadgeType>();
    }

    public string EventId { get; }

    public TimeSpan TimeToComplete { get; private set; }

    public IOptional<BadgeType> BadgeType { get; private set; }

    public void Update(IObjectivePersistence objective)
    {
        ArgumentNullException.ThrowIfNull(objective);
        var candidate = _rewards.GetBadgeBasedOnHighestCompletedMilestone(_event.MetaPersistence.RewardVariant, objective.ObjectiveId);
        // At Silver (3), a milestone worth Bronze (2) or Silver returns here and the earlier time
        // stays; one worth Gold (4) replaces both rank and time.
        if (BadgeType.IsPresent && candidate.IsPresent && candidate.ValueOr(default(BadgeType)) <= BadgeType.ValueOr(default(BadgeType)))
            return;
        BadgeType = candidate;
        TimeToComplete = objective.CompletedAt - _event.BeganParticipatingAt.Value;
    }
}
