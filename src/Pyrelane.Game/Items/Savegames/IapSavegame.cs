using System.Text.Json.Serialization;

namespace Pyrelane.Game.Items.Savegames;

/// <summary>Real-money purchases: owned packages, follow-up offers, limited counters and the total count.</summary>
public sealed class IapSavegame
{
    [JsonPropertyOrder(0)]
    public List<int> PurchasedIapIds { get; set; } = [];

    [JsonPropertyOrder(1)]
    public List<FollowupIapOfferDataSavegame> PurchasedFollowupOffers { get; set; } = [];

    [JsonPropertyOrder(2)]
    public LimitedPurchasesIapSavegame LimitedPurchases { get; set; } = new();

    [JsonPropertyOrder(3)]
    public int TotalPurchasesCount { get; set; }
}
