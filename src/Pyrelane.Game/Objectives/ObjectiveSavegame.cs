using System.Text.Json.Serialization;

namespace Pyrelane.Game.Objectives;

/// <summary>One objective: reached, rewarded, and when it was reached.</summary>
public sealed class ObjectiveSavegame
{
    [JsonPropertyOrder(0)]
    public int ObjectiveId { get; set; }

    [JsonPropertyOrder(1)]
    public bool IsCompleted { get; set; }

    [JsonPropertyOrder(2)]
    public bool IsClaimed { get; set; }

    [JsonPropertyOrder(3)]
    public DateTime CompletedAt { get; set; }
}
