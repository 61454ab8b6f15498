/*
 * Gem-priced counterpart of the real-money entry, usable by the same code through the shared
 * interface.
 */
using System.Text.Json.Serialization;

namespace Pyrelane.Game.Items.Savegames;

/// <summary>Purchases of one gem-priced package within one shop event.</summary>
public sealed class ShopEventIgpToAmountPurchased : IShopEventPurchasableToAmountPurchased
{
    [JsonPropertyOrder(0)]
    public string? ShopEventId { get; set; }

    [JsonPropertyOrder(1)]
    public int IgpId { get; set; }

    [JsonPropertyOrder(2)]
    public int AmountPurchased { get; set; }

    /// <summary>
    /// Explicit, so it is reachable only through the interface; reads and writes go to IgpId.
    /// </summary>
    int IShopEventPurchasableToAmountPurchased.PurchasableId
    {
        get => IgpId;
        set => IgpId = value;
    }
}
