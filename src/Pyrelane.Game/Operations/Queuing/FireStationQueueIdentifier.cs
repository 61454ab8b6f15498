namespace Pyrelane.Game.Operations.Queuing;

/// <summary>The eight lines of a fire station; the equip and unequip lines of a room share its points.</summary>
public enum FireStationQueueIdentifier
{
    EquipmentRoomEquip = 0,
    EquipmentRoomCooldown = 1,
    Kitchen = 2,
    Bathroom = 3,
    MedicalEquipmentRoomEquip = 4,
    MedicalEquipmentRoomCooldown = 5,
    Garage = 6,
    MedicalGarage = 7,
}
