using System.Text.Json.Serialization;

namespace Pyrelane.Game.Ads;

/// <summary>When and how often the personalised-ads prompt was shown.</summary>
public sealed class PersonalizedAdsSavegame
{
    [JsonPropertyOrder(0)]
    public DateTime LastShownTimestamp { get; set; }

    [JsonPropertyOrder(1)]
    public int PanelShownAmount { get; set; }

    [JsonPropertyOrder(2)]
    public bool HasSeenNativePanel { get; set; }
}
