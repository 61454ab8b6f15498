namespace Pyrelane.Game.Analytics;

/// <summary>The current event's part of where the player is, for the context of an analytics payload.</summary>
public interface IEventContextSource
{
    /// <summary>Adds the current event's identity, while there is one.</summary>
    void AddEventContext(Dictionary<string, string> context);

    /// <summary>Adds the highest milestone the current event has reached, while there is one.</summary>
    void AddMilestoneContext(Dictionary<string, string> context);
}
