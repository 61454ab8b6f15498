/*
 * Plain mutable record for System.Text.Json, which EventCityMetaPersistence reads and writes in
 * place, without a cached copy.
 */
using System.Text.Json.Serialization;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.EventCities;

/// <summary>An event's identity, look and schedule as the backend announced it.</summary>
public sealed class EventCityMetaSavegame
{
    /// <summary>
    /// The order numbers only fix where each property stands in the written JSON; reading matches
    /// by name, so a renamed property would no longer pick up values already saved.
    /// </summary>
    [JsonPropertyOrder(0)]
    public string? Id { get; set; }

    [JsonPropertyOrder(1)]
    public int Version { get; set; }

    [JsonPropertyOrder(2)]
    public bool IsLocal { get; set; }

    [JsonPropertyOrder(3)]
    public EventTheme Theme { get; set; }

    [JsonPropertyOrder(4)]
    public EventRewardVariant RewardVariant { get; set; }

    [JsonPropertyOrder(5)]
    public DateTime AnnounceAtUtc { get; set; }

    [JsonPropertyOrder(6)]
    public DateTime StartAtUtc { get; set; }

    [JsonPropertyOrder(7)]
    public DateTime EndAtUtc { get; set; }

    [JsonPropertyOrder(8)]
    public int EliteBadgeTimeLimitInSeconds { get; set; }
}
