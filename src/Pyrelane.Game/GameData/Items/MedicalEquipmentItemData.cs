/*
 * Reads the medical equipment table stored under a prefix and passes its rows, or null when there
 * is none, to the shared AreaItemData base, which answers by item and level.
 */
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.RoomItems;

namespace Pyrelane.Game.GameData.Items;

/// <summary>Medical equipment-room items: equipping speed and medical lockers.</summary>
public interface IMedicalEquipmentItemData : IAreaItemData
{
    MedicalEquipmentRoomItemType GetItemType(int itemId);

    float GetEquipmentSpeedBoost(int itemId, int level);
}

/// <summary>The medical equipment room's item table.</summary>
public sealed class MedicalEquipmentItemData(string prefix, IImportEntityProvider provider)
    : AreaItemData<MedicalEquipmentEntity.Param>(provider.GetEntity<MedicalEquipmentEntity>(prefix)?.Params, "MedicalEquipment"),
        IMedicalEquipmentItemData
{
    public MedicalEquipmentRoomItemType GetItemType(int itemId) => (MedicalEquipmentRoomItemType)GetItemTypeId(itemId);

    public float GetEquipmentSpeedBoost(int itemId, int level) => AtLevel(itemId, level, r => r.EquipmentSpeed);

    /// <summary>
    /// Slots come from the row of the requested level, so the table can give an item more of them
    /// as it is upgraded.
    /// </summary>
    public override int GetInteractionSlotsAmount(int itemId, int level) => AtLevel(itemId, level, r => r.InteractionSlots);
}
