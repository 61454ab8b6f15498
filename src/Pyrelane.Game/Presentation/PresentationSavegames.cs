using System.Text.Json.Serialization;

namespace Pyrelane.Game.Presentation;

/// <summary>When the player last opened the statistics panel from the HUD, in UTC.</summary>
public sealed class HudSavegame
{
    public DateTime StatisticsLastSeenDate { get; set; }
}

/// <summary>Whether the app is freshly installed and which update notes the player has seen.</summary>
public sealed class WhatsNewSavegame
{
    [JsonPropertyOrder(0)]
    public bool IsAppFreshInstalled { get; set; }

    [JsonPropertyOrder(1)]
    public Dictionary<string, bool> SeenUpdates { get; set; } = [];
}

/// <summary>The features that can be blocked until the player is ready for them.</summary>
public enum FeatureId
{
    FireEmergency = 1,
    TaskSystem = 2,
    Statistics = 3,
}

/// <summary>Which features are blocked.</summary>
public sealed class FeatureBlockerCollectionSavegame
{
    public List<FeatureBlockerSavegame> FeatureBlockerSavegames { get; set; } = [];
}

/// <summary>One feature's block.</summary>
public sealed class FeatureBlockerSavegame
{
    [JsonPropertyOrder(0)]
    public FeatureId FeatureId { get; set; }

    [JsonPropertyOrder(1)]
    public bool IsBlocked { get; set; }
}
