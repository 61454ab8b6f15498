using System.Text.Json.Serialization;

namespace Pyrelane.Game.Items.Savegames;

/// <summary>Real-money purchases: owned packages, follow-up offers, limited counters, the total count and the granted transactions.</summary>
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

    /// <summary>The store transactions already granted, so one the store reports again is not granted twice.</summary>
    [JsonPropertyOrder(4)]
    public List<string> GrantedTransactionIds { get; set; } = [];
}
