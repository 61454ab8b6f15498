/*
 * Carries equipment-room rows under the table name "Equipment", cut from the type's name, so
 * renaming the class changes the path that is read.
 */
namespace Pyrelane.Game.GameData.Tables.RoomItems;

/// <summary>Equipment-room items: lockers, benches, decorations.</summary>
public sealed class EquipmentEntity : ItemTableEntity<EquipmentEntity.Param>
{
    public sealed record Param(
        int ItemID, int ItemType, int FireStationId, int ItemLevel, int AreaLevel, int PurchaseCurrency, double Cost,
        float EquipmentSpeed, int InteractionSlots, double PassiveCash) : IItemRow;
}
