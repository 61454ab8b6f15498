/*
 * Answers questions about equipment-room items by picking columns from rows that AreaItemData has
 * grouped by item and level.
 */
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.RoomItems;

namespace Pyrelane.Game.GameData.Items;

/// <summary>Equipment-room items: equipping speed and lockers.</summary>
public interface IEquipmentItemData : IAreaItemData
{
    EquipmentRoomItemType GetItemType(int itemId);

    float GetEquipmentSpeedBoost(int itemId, int level);
}

/// <summary>The equipment room's item table.</summary>
public sealed class EquipmentItemData(string prefix, IImportEntityProvider provider)
    : AreaItemData<EquipmentEntity.Param>(provider.GetEntity<EquipmentEntity>(prefix)?.Params, "Equipment"), IEquipmentItemData
{
    public EquipmentRoomItemType GetItemType(int itemId) => (EquipmentRoomItemType)GetItemTypeId(itemId);

    /// <summary>
    /// Level 0 gives 0 without looking up a row. Above that the value is the one in that level's
    /// row, not a sum over levels, and a level the item lacks throws KeyNotFoundException.
    /// </summary>
    public float GetEquipmentSpeedBoost(int itemId, int level) => AtLevel(itemId, level, r => r.EquipmentSpeed);

    public override int GetInteractionSlotsAmount(int itemId, int level) => AtLevel(itemId, level, r => r.InteractionSlots);
}
