/*
 * Plain data that SeasonPassFeatureSavegame holds as the current season, written as JSON in the
 * order the numbers give.
 */
using System.Text.Json.Serialization;
using Pyrelane.Game.Objectives;

namespace Pyrelane.Game.SeasonPass;

/// <summary>One season: its schedule, points, premium flag and the rewards of both roads.</summary>
public sealed class SeasonPassSavegame
{
    [JsonPropertyOrder(0)]
    public SeasonPassMetaSavegame MetaSavegame { get; set; } = new();

    [JsonPropertyOrder(1)]
    public int SeasonPoints { get; set; }

    [JsonPropertyOrder(2)]
    public bool IsPremiumOfferBought { get; set; }

    [JsonPropertyOrder(3)]
    public bool HasSeenAnnouncement { get; set; }

    /// <summary>
    /// Starts as an empty pool, so a new season, or stored JSON without this member, still has an
    /// object here.
    /// </summary>
    [JsonPropertyOrder(4)]
    public ObjectivePoolSavegame FreeObjectivesSavegame { get; set; } = new();

    [JsonPropertyOrder(5)]
    public ObjectivePoolSavegame PremiumObjectivesSavegame { get; set; } = new();
}
