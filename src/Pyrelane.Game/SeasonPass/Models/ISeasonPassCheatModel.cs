namespace Pyrelane.Game.SeasonPass.Models;

/// <summary>The console's hand on a season's state.</summary>
public interface ISeasonPassCheatModel
{
    /// <summary>Ends the season's life at once, as if every reward were claimed after its end.</summary>
    void MarkAsReadyToReset();
}
