/*
 * Gem-priced twin of the real-money counters: a dictionary by package id, and a list whose entries
 * pair package and shop event.
 */
using System.Text.Json.Serialization;

namespace Pyrelane.Game.Items.Savegames;

/// <summary>Purchase counters of limited gem-priced packages.</summary>
public sealed class LimitedPurchasesIgpSavegame
{
    [JsonPropertyOrder(0)]
    public Dictionary<int, int> AmountPurchasedByIgpId { get; set; } = [];

    [JsonPropertyOrder(1)]
    public List<ShopEventIgpToAmountPurchased> AmountPurchasedByShopEventIgpId { get; set; } = [];
}
