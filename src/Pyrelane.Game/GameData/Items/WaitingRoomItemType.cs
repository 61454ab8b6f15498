namespace Pyrelane.Game.GameData.Items;

/// <summary>Kinds of waiting-room item.</summary>
public enum WaitingRoomItemType
{
    Chairs = 1,
    Television = 2,
    DartBoard = 3,
    Decorations = 4,
    Premium = 5,
}
