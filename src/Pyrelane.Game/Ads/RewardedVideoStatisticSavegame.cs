using System.Text.Json.Serialization;

namespace Pyrelane.Game.Ads;

/// <summary>One watched rewarded video: its placement's number, when, and the reported revenue.</summary>
public sealed class RewardedVideoStatisticSavegame
{
    [JsonPropertyOrder(0)]
    public int AdLocation { get; set; }

    [JsonPropertyOrder(1)]
    public DateTime WatchedAtUtc { get; set; }

    [JsonPropertyOrder(2)]
    public double Revenue { get; set; }
}
