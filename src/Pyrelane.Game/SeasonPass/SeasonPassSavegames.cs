using System.Text.Json.Serialization;
using Pyrelane.Game.Objectives;

namespace Pyrelane.Game.SeasonPass;

/// <summary>The reward rotation of a season's reward table.</summary>
public enum SeasonPassRewardVariant
{
    Variant1 = 1,
}

/// <summary>The stored season; null while the player has none.</summary>
public sealed class SeasonPassFeatureSavegame
{
    public SeasonPassSavegame? CurrentSeason { get; set; }
}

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

    [JsonPropertyOrder(4)]
    public ObjectivePoolSavegame FreeObjectivesSavegame { get; set; } = new();

    [JsonPropertyOrder(5)]
    public ObjectivePoolSavegame PremiumObjectivesSavegame { get; set; } = new();
}

/// <summary>A season's identity and schedule.</summary>
public sealed class SeasonPassMetaSavegame
{
    [JsonPropertyOrder(0)]
    public string? SeasonId { get; set; }

    [JsonPropertyOrder(1)]
    public int SeasonNumber { get; set; }

    [JsonPropertyOrder(2)]
    public DateTime AnnouncedAtUtc { get; set; }

    [JsonPropertyOrder(3)]
    public DateTime StartAtUtc { get; set; }

    [JsonPropertyOrder(4)]
    public DateTime EndAtUtc { get; set; }

    [JsonPropertyOrder(5)]
    public SeasonPassRewardVariant RewardVariant { get; set; }
}
