using Pyrelane.Art.Icons;
using Pyrelane.Game.Shop.Config;

namespace Pyrelane.Game.Shop.Bubbles;

/// <summary>A shop section's bubble: its icon and its label term.</summary>
public sealed record ShopSectionBubbleSettings(ShopSection Section, IconName Icon, string Label);
