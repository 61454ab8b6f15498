namespace Pyrelane.Game.GameData.Items;

/// <summary>Kinds of lobby item.</summary>
public enum LobbyItemType
{
    Phone = 1,
    Screen = 2,
    Decoration = 3,
    Premium = 4,
}
