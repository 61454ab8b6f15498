/*
 * Groups the gem-priced purchase records; both parts start as new objects, so a fresh record can
 * be read without null checks.
 */
using System.Text.Json.Serialization;

namespace Pyrelane.Game.Items.Savegames;

/// <summary>Gem-priced purchases: limited counters and the platform-exclusive offer.</summary>
public sealed class IgpSavegame
{
    [JsonPropertyOrder(0)]
    public LimitedPurchasesIgpSavegame LimitedPurchases { get; set; } = new();

    [JsonPropertyOrder(1)]
    public PlatformExclusiveLimitedOfferSavegame PlatformExclusiveLimitedOffer { get; set; } = new();
}
