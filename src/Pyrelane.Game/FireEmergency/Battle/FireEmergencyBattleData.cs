namespace Pyrelane.Game.FireEmergency.Battle;

/// <summary>The arguments of one battle, taken when its context opened.</summary>
public interface IFireEmergencyBattleData
{
    int DifficultyLevel { get; }

    int Level { get; }

    /// <summary>The stored reset date when the context opened; the battle expires once the stored date differs.</summary>
    DateTime LastResetDate { get; }
}

/// <inheritdoc cref="IFireEmergencyBattleData"/>
public sealed record FireEmergencyBattleData(int DifficultyLevel, int Level, DateTime LastResetDate) : IFireEmergencyBattleData;
