/*
 * Keeps medical equipment apart from EquipmentEntity although the row fields match, since the
 * type's name selects the table, here "MedicalEquipment".
 */
namespace Pyrelane.Game.GameData.Tables.RoomItems;

/// <summary>Medical equipment-room items.</summary>
public sealed class MedicalEquipmentEntity : ItemTableEntity<MedicalEquipmentEntity.Param>
{
    public sealed record Param(
        int ItemID, int ItemType, int FireStationId, int ItemLevel, int AreaLevel, int PurchaseCurrency, double Cost,
        float EquipmentSpeed, int InteractionSlots, double PassiveCash) : IItemRow;
}
