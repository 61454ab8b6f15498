using System.Text.Json.Serialization;

namespace Pyrelane.Game.Persistence.Documents;

/// <summary>One hard reset: when, and between which versions.</summary>
public sealed class ResetHistoryEntrySavegame
{
    [JsonPropertyOrder(0)]
    public DateTime CreatedAtUtc;

    [JsonPropertyOrder(1)]
    public int FromVersion;

    [JsonPropertyOrder(2)]
    public int ToVersion;
}
