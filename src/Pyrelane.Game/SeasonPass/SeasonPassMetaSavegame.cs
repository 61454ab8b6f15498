/*
 * Plain data stored inside SeasonPassSavegame; the order numbers fix the sequence in which the
 * JSON members are written.
 */
using System.Text.Json.Serialization;

namespace Pyrelane.Game.SeasonPass;

/// <summary>A season's identity and schedule.</summary>
public sealed class SeasonPassMetaSavegame
{
    [JsonPropertyOrder(0)]
    public string? SeasonId { get; set; }

    [JsonPropertyOrder(1)]
    public int SeasonNumber { get; set; }

    [JsonPropertyOrder(2)]
    public DateTime AnnouncedAtUtc { get; set; }

    [JsonPropertyOrder(3)]
    public DateTime StartAtUtc { get; set; }

    [JsonPropertyOrder(4)]
    public DateTime EndAtUtc { get; set; }

    /// <summary>
    /// A new instance holds 0 here, which is no named variant.
    /// </summary>
    [JsonPropertyOrder(5)]
    public SeasonPassRewardVariant RewardVariant { get; set; }
}
