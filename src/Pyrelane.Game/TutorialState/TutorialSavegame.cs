/*
 * Holds one tutorial's saved state, which TutorialPersistence reads when constructed and later
 * writes completion changes into.
 */
using System.Text.Json.Serialization;

namespace Pyrelane.Game.TutorialState;

/// <summary>One tutorial's completion.</summary>
public sealed class TutorialSavegame
{
    [JsonPropertyOrder(0)]
    public TutorialType TutorialId { get; set; }

    [JsonPropertyOrder(1)]
    public bool IsCompleted { get; set; }
}
