using System.Text.Json.Serialization;

namespace Pyrelane.Game.GameClock;

/// <summary>The in-game clock: time of day, completed days and when the savegame's first session was.</summary>
public sealed class GameTimeSavegame
{
    [JsonPropertyOrder(0)]
    public long GameTimeTicks { get; set; }

    [JsonPropertyOrder(1)]
    public uint CurrentDay { get; set; }

    /// <summary>Spelt with three letters s in a row, as stored.</summary>
    [JsonPropertyOrder(2)]
    public SerializableTimestamp FirstLiveOpsSesssionDate { get; set; } = new();
}
