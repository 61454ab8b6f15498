/*
 * Holds one boost as plain settable data for JSON, with the property order pinned so start,
 * duration and factor are written in that sequence.
 */
using System.Text.Json.Serialization;
using Pyrelane.Game.GameClock;

namespace Pyrelane.Game.Economy;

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
