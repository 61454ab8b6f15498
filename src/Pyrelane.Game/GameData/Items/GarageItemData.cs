/*
 * Answers questions about garage items from rows that AreaItemData has grouped by item and level.
 * Most values follow the level asked for and are 0 at level 0, while parking slots ignore the
 * level.
 */
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.RoomItems;

namespace Pyrelane.Game.GameData.Items;

/// <summary>Garage items: resolution speed and income, fire trucks and firefighter slots.</summary>
public interface IGarageItemData : IAreaItemData
{
    GarageItemType GetItemType(int itemId);

    float GetResolutionSpeedBoost(int itemId, int level);

    double GetIncomeBoost(int itemId, int level);

    int GetFireTruckAmountBoost(int itemId, int level);

    int GetStaffAmountBoost(int itemId, int level);
}

/// <summary>The garage's item table; a truck's parking slots are fixed at its first level.</summary>
public sealed class GarageItemData(string prefix, IImportEntityProvider provider)
    : AreaItemData<GarageEntity.Param>(provider.GetEntity<GarageEntity>(prefix)?.Params, "Garage"), IGarageItemData
{
    public GarageItemType GetItemType(int itemId) => (GarageItemType)GetItemTypeId(itemId);

    public float GetResolutionSpeedBoost(int itemId, int level) => AtLevel(itemId, level, r => r.ResolutionSpeed);

    public double GetIncomeBoost(int itemId, int level) => AtLevel(itemId, level, r => r.ResolutionIncome);

    /// <summary>
    /// A truck counts once however far it is upgraded: level 0 gives 0, levels 1 and 3 both give 1,
    /// and other item types give 0.
    /// </summary>
    public int GetFireTruckAmountBoost(int itemId, int level) =>
        AtLevel(itemId, level, r => r.ItemType == (int)GarageItemType.FireTruck ? 1 : 0);

    public int GetStaffAmountBoost(int itemId, int level) => AtLevel(itemId, level, r => r.StaffSlots);

    /// <summary>
    /// Reads the level-1 row whatever level is passed, so even level 0 returns the truck's slots,
    /// unlike the equipment and bathroom tables, which return 0 there.
    /// </summary>
    public override int GetInteractionSlotsAmount(int itemId, int level) => First(itemId).InteractionSlots;
}
