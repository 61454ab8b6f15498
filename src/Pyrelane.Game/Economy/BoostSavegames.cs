using System.Text.Json.Serialization;
using Pyrelane.Game.Persistence.Documents;

namespace Pyrelane.Game.Economy;

/// <summary>A city's ad boost: when it started and for how many seconds it runs.</summary>
public sealed class AdBoostSavegame
{
    [JsonPropertyOrder(0)]
    public SerializableTimestamp StartTimestamp { get; set; } = new();

    [JsonPropertyOrder(1)]
    public long ActiveTime { get; set; }
}

/// <summary>A city's idle income: offline seconds and the last collection.</summary>
public sealed class IdleSavegame
{
    [JsonPropertyOrder(0)]
    public long OfflineSeconds { get; set; }

    [JsonPropertyOrder(1)]
    public SerializableTimestamp LastIdleCollectedTimeStamp { get; set; } = new();
}

/// <summary>A city's running timed income boosts.</summary>
public sealed class TimedBoostPoolSavegame
{
    public List<TimedBoostSavegame> TimedBoostSavegames { get; set; } = [];
}

/// <summary>One timed boost: start, seconds and factor.</summary>
public sealed class TimedBoostSavegame
{
    [JsonPropertyOrder(0)]
    public SerializableTimestamp StartTimestamp { get; set; } = new();

    [JsonPropertyOrder(1)]
    public long ActiveTime { get; set; }

    [JsonPropertyOrder(2)]
    public double Factor { get; set; }
}
