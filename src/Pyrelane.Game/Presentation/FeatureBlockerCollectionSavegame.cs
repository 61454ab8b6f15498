/*
 * Holds the savegame's feature blocks as a list, empty until filled.
 */
namespace Pyrelane.Game.Presentation;

/// <summary>Which features are blocked.</summary>
public sealed class FeatureBlockerCollectionSavegame
{
    public List<FeatureBlockerSavegame> FeatureBlockerSavegames { get; set; } = [];
}
