namespace Pyrelane.Game.SeasonPass.Decision;

/// <summary>The console's hand on the current season.</summary>
public interface ISeasonPassFeatureCheatModifier
{
    void MarkCurrentSeasonAsReadyToReset();
}
