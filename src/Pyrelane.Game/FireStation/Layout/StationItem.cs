namespace Pyrelane.Game.FireStation.Layout;

/// <summary>
/// One item a station's table lists: its room, id, type, the area level it needs, its slots at its top level and how
/// many levels it has (0 where that is not known, as for previews).
/// </summary>
public readonly record struct StationItem(AreaType Area, int ItemId, int ItemType, int AreaLevel, int Slots, int MaxLevel = 0);
