using System.Text.Json.Serialization;

namespace Pyrelane.Game.Presentation;

/// <summary>Whether the app is freshly installed and which update notes the player has seen.</summary>
public sealed class WhatsNewSavegame
{
    [JsonPropertyOrder(0)]
    public bool IsAppFreshInstalled { get; set; }

    [JsonPropertyOrder(1)]
    public Dictionary<string, bool> SeenUpdates { get; set; } = [];
}
