using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.Items.Rooms;

/// <summary>
/// What sets one room's items apart from another's: the room, the stats its items raise and what its staff use them
/// for. Every room is one entry of <see cref="RoomKinds"/>; its table is the city's for that room.
/// </summary>
public sealed record RoomKind(AreaType AreaType, IReadOnlyList<StatType> BoostedStats, ItemInteractions Interactions);
