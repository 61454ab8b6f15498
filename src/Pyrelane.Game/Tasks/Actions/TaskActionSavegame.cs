using System.Text.Json.Serialization;
using Pyrelane.Game.GameClock;

namespace Pyrelane.Game.Tasks.Actions;

/// <summary>One task slot of the HUD row.</summary>
public sealed class TaskActionSavegame
{
    /// <summary>(ordered fire-station id, task id); stored as <c>Item1</c>, <c>Item2</c>.</summary>
    [JsonPropertyOrder(0)]
    public (int, int) TaskKey { get; set; }

    /// <summary>Counted from 1.</summary>
    [JsonPropertyOrder(1)]
    public int TaskSlot { get; set; }

    [JsonPropertyOrder(2)]
    public double Current { get; set; }

    [JsonPropertyOrder(3)]
    public SerializableTimestamp StartedTimestamp { get; set; } = new();

    [JsonPropertyOrder(4)]
    public long StartedPlaytimeTicks { get; set; }

    [JsonPropertyOrder(5)]
    public SerializableTimestamp CompletedTimestamp { get; set; } = new();

    /// <summary>Not 0 means the task is completed.</summary>
    [JsonPropertyOrder(6)]
    public long CompletedPlaytimeTicks { get; set; }
}
