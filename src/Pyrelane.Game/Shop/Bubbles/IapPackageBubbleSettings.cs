using Pyrelane.Art.Icons;

namespace Pyrelane.Game.Shop.Bubbles;

/// <summary>A real-money package's bubble: its icon, its label term, and its place among the bubbles (higher first).</summary>
public sealed record IapPackageBubbleSettings(int IapId, IconName HudButtonIcon, string Label, int Priority);
