using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.Panels.Upgrade;

/// <summary>The rows of the item card by stat.</summary>
public interface IRawStatSettingsMappingProvider
{
    /// <exception cref="KeyNotFoundException">The stat has no row.</exception>
    StatSettings GetStatSettings(StatType statType);
}
