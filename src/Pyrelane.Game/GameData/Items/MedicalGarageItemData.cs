/*
 * Reads the medical garage table stored under a prefix and passes its rows, or null when there is
 * none, to the shared AreaItemData base. Most boosts pick a column for an item and level, while
 * the ambulance count is worked out from the item's type and the parking slots ignore the level.
 */
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.RoomItems;

namespace Pyrelane.Game.GameData.Items;

/// <summary>Medical garage items: resolution speed and income, ambulances and paramedic slots.</summary>
public interface IMedicalGarageItemData : IAreaItemData
{
    MedicalGarageItemType GetItemType(int itemId);

    float GetResolutionSpeedBoost(int itemId, int level);

    double GetIncomeBoost(int itemId, int level);

    int GetAmbulanceAmountBoost(int itemId, int level);

    int GetStaffAmountBoost(int itemId, int level);
}

/// <summary>The medical garage's item table; parking slots are fixed at the first level.</summary>
public sealed class MedicalGarageItemData(string prefix, IImportEntityProvider provider)
    : AreaItemData<MedicalGarageEntity.Param>(provider.GetEntity<MedicalGarageEntity>(prefix)?.Params, "MedicalGarage"),
        IMedicalGarageItemData
{
    public MedicalGarageItemType GetItemType(int itemId) => (MedicalGarageItemType)GetItemTypeId(itemId);

    public float GetResolutionSpeedBoost(int itemId, int level) => AtLevel(itemId, level, r => r.ResolutionSpeed);

    public double GetIncomeBoost(int itemId, int level) => AtLevel(itemId, level, r => r.ResolutionIncome);

    /// <summary>
    /// No column holds this count: a row of type Ambulance counts as 1 and a decoration or premium
    /// row as 0.
    /// </summary>
    public int GetAmbulanceAmountBoost(int itemId, int level) =>
        AtLevel(itemId, level, r => r.ItemType == (int)MedicalGarageItemType.Ambulance ? 1 : 0);

    public int GetStaffAmountBoost(int itemId, int level) => AtLevel(itemId, level, r => r.StaffSlots);

    /// <summary>
    /// Level is ignored, so upgrading an ambulance never changes its slots.
    /// </summary>
    public override int GetInteractionSlotsAmount(int itemId, int level) => First(itemId).InteractionSlots;
}
