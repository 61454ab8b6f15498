using System.Text.Json.Serialization;

namespace Pyrelane.Game.GameClock;

/// <summary>
/// A date-time stored as its tick count alone. The kind is not stored, so a timestamp read back is always UTC.
/// </summary>
public sealed class SerializableTimestamp
{
    public SerializableTimestamp()
        : this(DateTimeKind.Utc)
    {
    }

    public SerializableTimestamp(DateTimeKind kind) => Kind = kind;

    /// <summary>A UTC timestamp holding <paramref name="time"/>'s ticks.</summary>
    public static SerializableTimestamp Of(DateTime time) => new() { Time = time };

    /// <summary>
    /// A stamp of <paramref name="now"/>, or of <paramref name="stamp"/> when that is later: a stamp that only moves
    /// forward, so a clock set back and forward again never makes a moment the game saw look longer ago than it was.
    /// </summary>
    public static SerializableTimestamp Forward(SerializableTimestamp? stamp, DateTime now) =>
        stamp is not null && stamp.Serialized > now.Ticks ? Of(stamp.Time) : Of(now);

    /// <summary>Ticks of 100 ns since 0001-01-01 00:00.</summary>
    public long Serialized { get; set; }

    [JsonIgnore]
    public DateTimeKind Kind { get; }

    /// <summary>The stored ticks read with this record's kind; setting it keeps the ticks whatever the value's kind.</summary>
    [JsonIgnore]
    public DateTime Time
    {
        get => new(Serialized, Kind);
        set => Serialized = value.Ticks;
    }
}
