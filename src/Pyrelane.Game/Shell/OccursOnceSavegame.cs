using System.Text.Json.Serialization;

namespace Pyrelane.Game.Shell;

/// <summary>Has-happened flags kept for the savegame's whole life.</summary>
public sealed class OccursOnceSavegame
{
    [JsonPropertyOrder(0)]
    public bool RateUsShownAtLeastOnce { get; set; }

    [JsonPropertyOrder(1)]
    public bool ShouldShowFirestationsHUD { get; set; }

    [JsonPropertyOrder(2)]
    public bool BackToCityTooltipShown { get; set; }

    [JsonPropertyOrder(3)]
    public bool NoAdsDiscountedOfferShown { get; set; }

    [JsonPropertyOrder(4)]
    public bool ShouldUseSavegameIdInsteadOfPlayFabId { get; set; }

    [JsonPropertyOrder(5)]
    public DateTime ComboDiscountedOfferStartTime { get; set; }

    [JsonPropertyOrder(6)]
    public bool TutorialChestOpened { get; set; }
}

/// <summary>Flags by typed key: the keys whose flag is set, each at most once.</summary>
public class OccursOnceSavegame<T>
    where T : struct, Enum
{
    [JsonPropertyOrder(1)]
    public List<T> Keys { get; set; } = [];
}
