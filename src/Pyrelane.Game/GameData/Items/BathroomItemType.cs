namespace Pyrelane.Game.GameData.Items;

/// <summary>Kinds of bathroom item.</summary>
public enum BathroomItemType
{
    Toilet = 1,
    Sink = 2,
    Decoration = 3,
    Premium = 4,
}
