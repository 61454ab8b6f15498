using System.Text.Json.Serialization;

namespace Pyrelane.Game.Operations;

/// <summary>Open calls of one type in one state.</summary>
public sealed class IncidentsSavegame
{
    [JsonPropertyOrder(0)]
    public IncidentType Type { get; set; }

    [JsonPropertyOrder(1)]
    public IncidentStateType IncidentState { get; set; }

    [JsonPropertyOrder(2)]
    public int Amount { get; set; }
}
