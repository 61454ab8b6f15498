/*
 * Holds an area complex's unlock state and start time for JSON, written in the order the property
 * attributes give.
 */
using System.Text.Json.Serialization;
using Pyrelane.Game.GameClock;

namespace Pyrelane.Game.FireStation;

/// <summary>One area complex's unlock.</summary>
public sealed class AreaComplexSavegame
{
    [JsonPropertyOrder(0)]
    public AreaUnlockState UnlockState { get; set; }

    [JsonPropertyOrder(1)]
    public SerializableTimestamp UnlockStartedTimestamp { get; set; } = new();
}
