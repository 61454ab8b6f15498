namespace Pyrelane.Game.SeasonPass;

/// <summary>The stored season; null while the player has none.</summary>
public sealed class SeasonPassFeatureSavegame
{
    public SeasonPassSavegame? CurrentSeason { get; set; }
}
