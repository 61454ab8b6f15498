namespace Pyrelane.Game.GameData.Items;

/// <summary>Kinds of kitchen item.</summary>
public enum KitchenItemType
{
    Table = 1,
    Fridge = 2,
    Storage = 3,
    Counter = 4,
    Decoration = 5,
    Premium = 6,
}
