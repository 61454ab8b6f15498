using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Operations.Queuing;

/// <summary>What each line stands for.</summary>
public static class FireStationQueueIdentifierExtensions
{
    /// <summary>The room a line leads into; the garage lines lead to vehicles, not rooms.</summary>
    public static AreaType ToAreaType(this FireStationQueueIdentifier queue) => queue switch
    {
        FireStationQueueIdentifier.EquipmentRoomEquip or FireStationQueueIdentifier.EquipmentRoomCooldown => AreaType.Equipment,
        FireStationQueueIdentifier.Kitchen => AreaType.Kitchen,
        FireStationQueueIdentifier.Bathroom => AreaType.Bathroom,
        FireStationQueueIdentifier.MedicalEquipmentRoomEquip or FireStationQueueIdentifier.MedicalEquipmentRoomCooldown =>
            AreaType.MedicalEquipment,
        _ => throw new ArgumentOutOfRangeException("stat", queue, "The line leads to no room"),
    };

    /// <summary>The crew activity of whoever stands in the line.</summary>
    public static EmergencyStaffActivity ToActivity(this FireStationQueueIdentifier queue) => queue switch
    {
        FireStationQueueIdentifier.EquipmentRoomEquip or FireStationQueueIdentifier.MedicalEquipmentRoomEquip =>
            EmergencyStaffActivity.Equip,
        FireStationQueueIdentifier.EquipmentRoomCooldown or FireStationQueueIdentifier.MedicalEquipmentRoomCooldown =>
            EmergencyStaffActivity.Unequip,
        FireStationQueueIdentifier.Kitchen or FireStationQueueIdentifier.Bathroom => EmergencyStaffActivity.Cooldown,
        FireStationQueueIdentifier.Garage or FireStationQueueIdentifier.MedicalGarage => EmergencyStaffActivity.Garage,
        _ => throw new ArgumentOutOfRangeException("stat", queue, "No such line"),
    };

    /// <summary>The area whose free points release holders of the line.</summary>
    public static AreaType GetQueueArea(this FireStationQueueIdentifier queue) => queue switch
    {
        FireStationQueueIdentifier.Garage => AreaType.Garage,
        FireStationQueueIdentifier.MedicalGarage => AreaType.MedicalGarage,
        >= FireStationQueueIdentifier.EquipmentRoomEquip and <= FireStationQueueIdentifier.MedicalEquipmentRoomCooldown =>
            queue.ToAreaType(),
        _ => throw new ArgumentOutOfRangeException("queueId", queue, "No such line"),
    };
}
