namespace Pyrelane.Game.Chests.Reveal;

/// <summary>How one card gain crosses the captain's levels: the level before it, whether it ends at the top, and its steps.</summary>
public sealed record CardAnimationData(int InitialLevel, bool IsMaxLevel, IReadOnlyList<CardAnimationLevelStepItem> AnimationSteps);
