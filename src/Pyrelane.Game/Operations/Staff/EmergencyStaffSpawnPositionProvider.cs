using System.Numerics;
using Pyrelane.Game.Operations.ActorBehaviour;
using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.Operations.Staff;

/// <summary>Where a member in the middle of its routine stands when the scene is built.</summary>
public interface IEmergencyStaffSpawnPositionProvider
{
    Vector3 GetSpawnPosition(int fireStationId, EmergencyStaffActivity activity, IncidentType incidentType);
}

/// <summary>
/// Idle staff start at the station's spawn point; others at the second place of the line of their activity, members
/// cooling down at the kitchen and the bathroom in turn.
/// </summary>
public sealed class EmergencyStaffSpawnPositionProvider(IStationStaffScene scene, IQueueViewPool queueViews)
    : IEmergencyStaffSpawnPositionProvider
{
    private int _cooldownCounter;

    public Vector3 GetSpawnPosition(int fireStationId, EmergencyStaffActivity activity, IncidentType incidentType) =>
        activity switch
        {
            EmergencyStaffActivity.Idle => scene.GetSpawnPoint(fireStationId),
            EmergencyStaffActivity.Equip => Slot(fireStationId, incidentType switch
            {
                IncidentType.Fire => FireStationQueueIdentifier.EquipmentRoomEquip,
                IncidentType.Medical => FireStationQueueIdentifier.MedicalEquipmentRoomEquip,
                _ => throw new ArgumentOutOfRangeException(nameof(incidentType), incidentType, "No such incident type"),
            }),
            EmergencyStaffActivity.Garage or EmergencyStaffActivity.Unequip => Slot(fireStationId, incidentType switch
            {
                IncidentType.Fire => FireStationQueueIdentifier.EquipmentRoomCooldown,
                IncidentType.Medical => FireStationQueueIdentifier.MedicalEquipmentRoomCooldown,
                _ => throw new ArgumentOutOfRangeException(nameof(incidentType), incidentType, "No such incident type"),
            }),
            EmergencyStaffActivity.Cooldown => Slot(fireStationId,
                _cooldownCounter++ % 2 == 0 ? FireStationQueueIdentifier.Kitchen : FireStationQueueIdentifier.Bathroom),
            _ => throw new ArgumentOutOfRangeException(nameof(activity), activity, "No such activity"),
        };

    private Vector3 Slot(int fireStationId, FireStationQueueIdentifier queue) =>
        queueViews.GetQueueView(fireStationId, queue).GetPositionInQueue(1);
}
