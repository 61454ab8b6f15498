/*
 * Pairs a feature with its blocked flag for JSON, the feature written first.
 */
using System.Text.Json.Serialization;

namespace Pyrelane.Game.Presentation;

/// <summary>One feature's block.</summary>
public sealed class FeatureBlockerSavegame
{
    /// <summary>
    /// Left unset this is 0, which names no feature, as the values start at 1.
    /// </summary>
    [JsonPropertyOrder(0)]
    public FeatureId FeatureId { get; set; }

    [JsonPropertyOrder(1)]
    public bool IsBlocked { get; set; }
}
