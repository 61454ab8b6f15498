using Pyrelane.Art.Icons;

namespace Pyrelane.Game.Items.Feedback;

/// <summary>The name and icon of a kind shown as a group.</summary>
public sealed record GameItemTypeSettings(GameItemType ItemType, string NameTermKey, IconName Icon);
