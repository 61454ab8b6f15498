/*
 * Holds the session counters that SessionTrackingModel and SessionService change in place.
 */
using System.Text.Json.Serialization;

namespace Pyrelane.Game.Shell;

/// <summary>Sessions and play time; times are UTC tick counts.</summary>
public sealed class SessionSavegame
{
    [JsonPropertyOrder(0)]
    public long SessionStartTimestampTicks { get; set; }

    /// <summary>
    /// Zero in a new savegame, so the first launch measures a huge absence and starts a session.
    /// </summary>
    [JsonPropertyOrder(1)]
    public long SessionEndTimestampTicks { get; set; }

    [JsonPropertyOrder(2)]
    public long OverallPlayTimeTicks { get; set; }

    [JsonPropertyOrder(3)]
    public long SessionTimeCountedTicks { get; set; }

    /// <summary>
    /// Takes the value of SessionTimeCountedTicks just before a new session zeroes that.
    /// </summary>
    [JsonPropertyOrder(4)]
    public long LastSessionTimeTicks { get; set; }

    [JsonPropertyOrder(5)]
    public int UniqueDaysPlayed { get; set; }

    [JsonPropertyOrder(6)]
    public int SessionsCount { get; set; }
}
