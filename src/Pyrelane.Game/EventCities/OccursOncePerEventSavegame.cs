namespace Pyrelane.Game.EventCities;

/// <summary>The once-flags of one event that are set.</summary>
public sealed class OccursOncePerEventSavegame
{
    public List<OccursOncePerEventKey> Keys { get; set; } = [];
}
