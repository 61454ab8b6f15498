namespace Pyrelane.Game.GameData.Items;

/// <summary>Kinds of water-station item.</summary>
public enum WaterStationItemType
{
    WaterTower = 1,
    RefillStation = 2,
}
