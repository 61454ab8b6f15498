using System.Text.Json.Serialization;
using Pyrelane.Game.EventCities;

namespace Pyrelane.Game.Items;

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

/// <summary>A follow-up offer bought for one event theme.</summary>
public sealed class FollowupIapOfferDataSavegame
{
    [JsonPropertyOrder(0)]
    public EventTheme EventTheme { get; set; }

    [JsonPropertyOrder(1)]
    public int IapId { get; set; }
}

/// <summary>Purchase counters of limited real-money packages.</summary>
public sealed class LimitedPurchasesIapSavegame
{
    [JsonPropertyOrder(0)]
    public Dictionary<int, int> AmountPurchasedByIapId { get; set; } = [];

    [JsonPropertyOrder(1)]
    public List<ShopEventIapToAmountPurchased> AmountPurchasedByShopEventIapId { get; set; } = [];
}

/// <summary>Purchases of one real-money package within one shop event.</summary>
public sealed class ShopEventIapToAmountPurchased
{
    [JsonPropertyOrder(0)]
    public string? ShopEventId { get; set; }

    [JsonPropertyOrder(1)]
    public int IapId { get; set; }

    [JsonPropertyOrder(2)]
    public int AmountPurchased { get; set; }
}

/// <summary>Gem-priced purchases: limited counters and the platform-exclusive offer.</summary>
public sealed class IgpSavegame
{
    [JsonPropertyOrder(0)]
    public LimitedPurchasesIgpSavegame LimitedPurchases { get; set; } = new();

    [JsonPropertyOrder(1)]
    public PlatformExclusiveLimitedOfferSavegame PlatformExclusiveLimitedOffer { get; set; } = new();
}

/// <summary>Purchase counters of limited gem-priced packages.</summary>
public sealed class LimitedPurchasesIgpSavegame
{
    [JsonPropertyOrder(0)]
    public Dictionary<int, int> AmountPurchasedByIgpId { get; set; } = [];

    [JsonPropertyOrder(1)]
    public List<ShopEventIgpToAmountPurchased> AmountPurchasedByShopEventIgpId { get; set; } = [];
}

/// <summary>Purchases of one gem-priced package within one shop event.</summary>
public sealed class ShopEventIgpToAmountPurchased
{
    [JsonPropertyOrder(0)]
    public string? ShopEventId { get; set; }

    [JsonPropertyOrder(1)]
    public int IgpId { get; set; }

    [JsonPropertyOrder(2)]
    public int AmountPurchased { get; set; }
}

/// <summary>Whether the platform-exclusive free chest was opened.</summary>
public sealed class PlatformExclusiveLimitedOfferSavegame
{
    public bool HasOpenedFreeChest { get; set; }
}
