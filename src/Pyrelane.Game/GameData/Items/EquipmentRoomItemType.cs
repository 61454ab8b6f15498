namespace Pyrelane.Game.GameData.Items;

/// <summary>Kinds of equipment-room item.</summary>
public enum EquipmentRoomItemType
{
    Locker = 1,
    Bench = 2,
    Decoration = 3,
    Premium = 4,
}
