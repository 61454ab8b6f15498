using System.Text.Json.Serialization;
using Pyrelane.Game.GameClock;

namespace Pyrelane.Game.Economy;

/// <summary>A city's ad boost: when it started and for how many seconds it runs.</summary>
public sealed class AdBoostSavegame
{
    [JsonPropertyOrder(0)]
    public SerializableTimestamp StartTimestamp { get; set; } = new();

    [JsonPropertyOrder(1)]
    public long ActiveTime { get; set; }
}
