namespace Pyrelane.Game.GameData.Items;

/// <summary>Kinds of garage item.</summary>
public enum GarageItemType
{
    FireTruck = 1,
    Decoration = 2,
    Premium = 3,
}
