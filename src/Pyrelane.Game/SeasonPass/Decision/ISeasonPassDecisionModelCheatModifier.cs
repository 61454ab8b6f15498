namespace Pyrelane.Game.SeasonPass.Decision;

/// <summary>The console's choice of the stored season.</summary>
public interface ISeasonPassDecisionModelCheatModifier
{
    /// <summary>Makes the tracked season of that number current; 0 clears the stored season.</summary>
    void OverrideSeason(int seasonNumber);
}
