namespace Pyrelane.Game.FireStation.Layout;

/// <summary>Where one kind of item stands in a room: the n-th item of that type takes the n-th spot of that type.</summary>
/// <param name="ItemType">The item type of the room's table (a room's item-type enumeration as a number).</param>
/// <param name="Turn">Degrees about the vertical; 0 faces the room's back (+z), away from its door.</param>
public readonly record struct ItemSpot(int ItemType, float X, float Z, float Turn);
