using System.Text.Json.Serialization;
using Pyrelane.Game.GameClock;

namespace Pyrelane.Game.Economy;

/// <summary>A city's idle income: offline seconds and the last collection.</summary>
public sealed class IdleSavegame
{
    [JsonPropertyOrder(0)]
    public long OfflineSeconds { get; set; }

    [JsonPropertyOrder(1)]
    public SerializableTimestamp LastIdleCollectedTimeStamp { get; set; } = new();
}
