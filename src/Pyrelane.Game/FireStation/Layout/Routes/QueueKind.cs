namespace Pyrelane.Game.FireStation.Layout.Routes;

/// <summary>Which queue of a station a line of waiting places belongs to.</summary>
public enum QueueKind
{
    EquipmentRoomEquip = 0,
    EquipmentRoomCooldown = 1,
    Kitchen = 2,
    Bathroom = 3,
    Garage = 4,
    MedicalEquipmentRoomEquip = 5,
    MedicalEquipmentRoomCooldown = 6,
    MedicalGarage = 7,
}
