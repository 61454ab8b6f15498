using Pyrelane.Art.Icons;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.Panels.Upgrade;

/// <summary>One stat row of the item card: its icon, whether it shows, and how it reads.</summary>
public sealed record StatSettings(StatType StatType, IconName Sprite, CombineMethod ShowAs, bool ShouldShow = true);
