namespace Pyrelane.Game.SeasonPass;

/// <summary>The season pass's balancing: the points each level needs and the points fire emergencies and milestones earn.</summary>
public interface ISeasonPassData
{
    /// <summary>The level numbers in table order, which is also the order of a season's objectives; every variant shares them.</summary>
    IReadOnlyList<int> GetObjectivesIds(SeasonPassRewardVariant rewardVariant);

    /// <summary>The season points needed in total to reach <paramref name="seasonLevel"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no row for the level.</exception>
    int GetSeasonPointsForLevel(int seasonLevel);

    int MaxLevel { get; }

    /// <summary>The season points completing event milestone <paramref name="milestoneId"/> earns.</summary>
    /// <exception cref="KeyNotFoundException">The table has no row for the milestone.</exception>
    int GetSeasonPointsForMilestone(int milestoneId);

    /// <summary>The season points a victory of fire-emergency level <paramref name="battleLevel"/> earns.</summary>
    /// <exception cref="KeyNotFoundException">The table has no row for the level.</exception>
    int GetSeasonPointsForFireEmergency(int battleLevel);
}
