namespace Pyrelane.Game.EventCities;

/// <summary>What a remote event-city announcement says of the event's look, rewards and elite time limit.</summary>
public interface IEventCityAppearance
{
    EventTheme Theme { get; }

    EventRewardVariant RewardVariant { get; }

    int EliteBadgeTimeLimitSeconds { get; }
}

/// <summary>The milestone tables of the event cities.</summary>
public interface IEventRewardData
{
    /// <summary>The milestone ids of a reward rotation, in table order.</summary>
    IReadOnlyList<int> GetMilestoneIds(EventRewardVariant rewardVariant);
}
