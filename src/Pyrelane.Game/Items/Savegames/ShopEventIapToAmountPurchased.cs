/*
 * Keeps one counter per entry and offers its package id under the currency-neutral name of the
 * shared interface.
 */
using System.Text.Json.Serialization;

namespace Pyrelane.Game.Items.Savegames;

/// <summary>Purchases of one real-money package within one shop event.</summary>
public sealed class ShopEventIapToAmountPurchased : IShopEventPurchasableToAmountPurchased
{
    [JsonPropertyOrder(0)]
    public string? ShopEventId { get; set; }

    [JsonPropertyOrder(1)]
    public int IapId { get; set; }

    [JsonPropertyOrder(2)]
    public int AmountPurchased { get; set; }

    /// <summary>
    /// Forwards to IapId, so there is no second id to keep in step.
    /// </summary>
    int IShopEventPurchasableToAmountPurchased.PurchasableId
    {
        get => IapId;
        set => IapId = value;
    }
}
