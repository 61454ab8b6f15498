using System.Text.Json.Serialization;
using Pyrelane.Game.Persistence.Documents;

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

/// <summary>What the no-ads offer counts: videos watched since the last real-money purchase.</summary>
public sealed class NoAdsOfferTriggerSavegame
{
    [JsonPropertyOrder(0)]
    public int WatchedVideosCount { get; set; }

    [JsonPropertyOrder(1)]
    public SerializableTimestamp LastIapPurchaseTimestamp { get; set; } = new();
}

/// <summary>Every rewarded video watched, oldest first.</summary>
public sealed class RewardedVideoStatisticsCollectionSavegame
{
    public List<RewardedVideoStatisticSavegame> Statistics { get; set; } = [];
}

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

/// <summary>The partner account-link offer: the player's choice and when it was last offered.</summary>
public sealed class VarnwickPerksSaveGame
{
    [JsonPropertyOrder(0)]
    public bool IsUserSelected { get; set; }

    [JsonPropertyOrder(1)]
    public bool IsPennygladeAccountLinked { get; set; }

    [JsonPropertyOrder(2)]
    public int LastPopupShownSession { get; set; }
}
