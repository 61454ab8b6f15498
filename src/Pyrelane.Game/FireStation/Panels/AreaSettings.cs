using Pyrelane.Art.Icons;
using Pyrelane.Game.FireStation.Panels.Upgrade;

namespace Pyrelane.Game.FireStation.Panels;

/// <summary>The name, icon, expansion text and item kinds of one room.</summary>
public sealed record AreaSettings(AreaType AreaType, string NameKey, IconName AreaIcon, string ExpandDescriptionKey, IReadOnlyList<AreaItemSettings> Items);
