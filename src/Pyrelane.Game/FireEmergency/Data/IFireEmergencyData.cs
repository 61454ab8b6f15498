namespace Pyrelane.Game.FireEmergency.Data;

/// <summary>The fire emergency's balancing: per difficulty and level, the captains allowed, the fire and the chest.</summary>
public interface IFireEmergencyData
{
    /// <summary>The day's levels in table order, the same at every difficulty: those of difficulty 0.</summary>
    IReadOnlyList<int> Levels { get; }

    IReadOnlyList<int> DifficultyLevels { get; }

    int HighestDifficultyLevel { get; }

    int HighestLevel { get; }

    /// <exception cref="KeyNotFoundException">The table holds no such difficulty or level.</exception>
    int GetMaxCaptains(int difficulty, int level);

    double GetFireHp(int difficulty, int level);

    double GetMaximumDurationInSeconds(int difficulty, int level);

    int GetRewardChestId(int difficulty, int level);

    /// <summary>A battle deals its damage once per whole second, whatever the table holds.</summary>
    double GetTurnDurationInSeconds();
}
