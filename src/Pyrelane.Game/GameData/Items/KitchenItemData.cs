/*
 * Reads the kitchen table stored under a prefix and hands its rows, or null when there is none, to
 * the shared AreaItemData base, whose lookups then pick the speed and slot columns.
 */
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.RoomItems;

namespace Pyrelane.Game.GameData.Items;

/// <summary>Kitchen items: cooling-down speed and table slots.</summary>
public interface IKitchenItemData : IAreaItemData
{
    KitchenItemType GetItemType(int itemId);

    float GetKitchenSpeedBoost(int itemId, int level);
}

/// <summary>The kitchen's item table.</summary>
public sealed class KitchenItemData(string prefix, IImportEntityProvider provider)
    : AreaItemData<KitchenEntity.Param>(provider.GetEntity<KitchenEntity>(prefix)?.Params, "Kitchen"), IKitchenItemData
{
    /// <summary>
    /// The cast is unchecked, so a type id outside the enum comes back as an unnamed value.
    /// </summary>
    public KitchenItemType GetItemType(int itemId) => (KitchenItemType)GetItemTypeId(itemId);

    public float GetKitchenSpeedBoost(int itemId, int level) => AtLevel(itemId, level, r => r.KitchenSpeed);

    public override int GetInteractionSlotsAmount(int itemId, int level) => AtLevel(itemId, level, r => r.InteractionSlots);
}
