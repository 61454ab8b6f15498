namespace Pyrelane.Game.FireStation.Items;

/// <summary>What a room's items use for their staff: interaction points, the water station's refill lanes, or nothing.</summary>
public enum ItemInteractions
{
    None = 0,
    Points = 1,
    RefillLanes = 2,
}
