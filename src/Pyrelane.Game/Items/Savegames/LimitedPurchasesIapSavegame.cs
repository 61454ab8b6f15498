/*
 * Counts purchases in two ways: by package id alone, and by package within a shop event, as list
 * entries carrying both ids.
 */
using System.Text.Json.Serialization;

namespace Pyrelane.Game.Items.Savegames;

/// <summary>Purchase counters of limited real-money packages.</summary>
public sealed class LimitedPurchasesIapSavegame
{
    [JsonPropertyOrder(0)]
    public Dictionary<int, int> AmountPurchasedByIapId { get; set; } = [];

    [JsonPropertyOrder(1)]
    public List<ShopEventIapToAmountPurchased> AmountPurchasedByShopEventIapId { get; set; } = [];
}
