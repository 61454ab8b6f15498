namespace Pyrelane.Game.GameData.Items;

/// <summary>Kinds of medical equipment-room item.</summary>
public enum MedicalEquipmentRoomItemType
{
    Locker = 1,
    Bench = 2,
    Decoration = 3,
    Premium = 4,
}
