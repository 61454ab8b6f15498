namespace Pyrelane.Game.SeasonPass;

/// <summary>The season pass's balancing, as far as the fire emergency reads it.</summary>
public interface ISeasonPassData
{
    /// <summary>The season points a victory of fire-emergency level <paramref name="battleLevel"/> earns.</summary>
    /// <exception cref="KeyNotFoundException">The table has no row for the level.</exception>
    int GetSeasonPointsForFireEmergency(int battleLevel);
}
