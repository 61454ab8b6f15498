using System.Text.Json.Serialization;
using Pyrelane.Game.GameClock;

namespace Pyrelane.Game.Ads;

/// <summary>What the no-ads offer counts: videos watched since the last real-money purchase.</summary>
public sealed class NoAdsOfferTriggerSavegame
{
    [JsonPropertyOrder(0)]
    public int WatchedVideosCount { get; set; }

    [JsonPropertyOrder(1)]
    public SerializableTimestamp LastIapPurchaseTimestamp { get; set; } = new();
}
