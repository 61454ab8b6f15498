using Pyrelane.Art.Icons;

namespace Pyrelane.Game.FireStation.Panels.Hiring;

/// <summary>The name and picture of the staff of one room.</summary>
public sealed record StaffSettings(AreaType AreaType, string NameKey, IconName Icon);
