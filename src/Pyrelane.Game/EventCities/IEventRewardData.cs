using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.EventCities.Badges;
using Pyrelane.Game.Items;

namespace Pyrelane.Game.EventCities;

/// <summary>The milestone tables of the event cities, one rotation per reward variant.</summary>
public interface IEventRewardData
{
    /// <summary>The milestone ids of a reward rotation, in table order.</summary>
    IReadOnlyList<int> GetMilestoneIds(EventRewardVariant rewardVariant);

    int GetEliteMilestoneId(EventRewardVariant rewardVariant);

    int GetRequiredUpgradeCount(EventRewardVariant rewardVariant, int milestoneId);

    /// <summary>The milestone's rewards, one per row; every call returns the same list.</summary>
    IReadOnlyList<IRewardItem<GameItemType>> GetRewards(EventRewardVariant rewardVariant, int milestoneId);

    /// <summary>The rewards of several milestones, one per game item with the amounts summed.</summary>
    IReadOnlyList<IRewardItem<GameItemType>> GetRewardsForMilestones(EventRewardVariant rewardVariant, IEnumerable<int> milestones);

    /// <summary>The highest badge whose milestone is at most the one given; of two on one milestone the lower.</summary>
    IOptional<BadgeType> GetBadgeBasedOnHighestCompletedMilestone(EventRewardVariant rewardVariant, int highestCompletedMilestoneId);

    /// <summary>The badge earned exactly at that milestone, if any.</summary>
    IOptional<BadgeType> GetBadgeRewardAtMilestone(EventRewardVariant rewardVariant, int milestoneId);

    IReadOnlyList<int> GetPreviewGameItemIds(EventRewardVariant rewardVariant);
}
