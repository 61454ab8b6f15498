using System.Text.Json.Serialization;

namespace Pyrelane.Game.Persistence.Documents;

/// <summary>When and by which build a savegame was made and last stamped, and how long it has been played.</summary>
public sealed class MetaDataSavegame
{
    [JsonPropertyOrder(0)]
    public DateTime CreatedAtUtc;

    [JsonPropertyOrder(1)]
    public DateTime UpdatedAtUtc;

    [JsonPropertyOrder(2)]
    public string? ClientVersionCreatedAt;

    [JsonPropertyOrder(3)]
    public string? ClientBuildCreatedAt;

    [JsonPropertyOrder(4)]
    public string? ClientVersion;

    [JsonPropertyOrder(5)]
    public string? ClientBuild;

    [JsonPropertyOrder(6)]
    public long PlayTimeTicks;
}
