using Pyrelane.Game.GameData.Items;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.Items.Rooms;

/// <summary>What a room decides of its items: its area, an item's kind, its table, the stats it raises and its interactions.</summary>
public sealed record RoomItem(
    AreaType AreaType, int ItemType, IAreaItemData ItemData, IEnumerable<StatType> BoostedStats, ItemInteractions Interactions);
