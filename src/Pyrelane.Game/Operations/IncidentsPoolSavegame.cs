namespace Pyrelane.Game.Operations;

/// <summary>A station's open emergency calls.</summary>
public sealed class IncidentsPoolSavegame
{
    public List<IncidentsSavegame> Incidents { get; set; } = [];
}
