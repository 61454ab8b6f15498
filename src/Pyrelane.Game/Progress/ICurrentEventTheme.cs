using Pyrelane.Game.Cities;

namespace Pyrelane.Game.Progress;

/// <summary>The theme of the event being played, which the current city's full id carries; the events give it.</summary>
public interface ICurrentEventTheme
{
    /// <summary>The theme of the current stored event; the tropical one when none is current or stored.</summary>
    EventTheme CurrentEventTheme { get; }
}
