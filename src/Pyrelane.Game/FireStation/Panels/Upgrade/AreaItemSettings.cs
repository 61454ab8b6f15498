using Pyrelane.Art.Icons;

namespace Pyrelane.Game.FireStation.Panels.Upgrade;

/// <summary>The name, description and icon of one kind of item of a room.</summary>
public sealed record AreaItemSettings(int ItemType, string NameLocaKey, string DescriptionKey, IconName IconSprite);
