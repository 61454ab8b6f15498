namespace Pyrelane.Game.EventCities;

/// <summary>The milestone tables of the event cities.</summary>
public interface IEventRewardData
{
    /// <summary>The milestone ids of a reward rotation, in table order.</summary>
    IReadOnlyList<int> GetMilestoneIds(EventRewardVariant rewardVariant);
}
