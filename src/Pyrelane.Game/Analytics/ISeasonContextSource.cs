namespace Pyrelane.Game.Analytics;

/// <summary>The current season's part of where the player is, for the context of an analytics payload.</summary>
public interface ISeasonContextSource
{
    /// <summary>Adds the current season's identity, while there is one.</summary>
    void AddSeasonContext(Dictionary<string, string> context);
}
