using Pyrelane.Art.Icons;

namespace Pyrelane.Game.Items.Feedback;

/// <summary>The name and icon of one game item.</summary>
public sealed record GameItemSettings(int ItemId, string NameTermKey, IconName Icon);
