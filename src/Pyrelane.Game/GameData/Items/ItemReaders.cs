using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.GameData.Tables;

namespace Pyrelane.Game.GameData.Items;

/// <summary>Lobby items: call speed, phones and operator slots.</summary>
public interface ILobbyItemData : IAreaItemData
{
    LobbyItemType GetItemType(int itemId);

    float GetCallSpeedBoost(int itemId, int level);

    /// <summary>A phone's interaction slots are the phones it adds; the lobby has no other interaction slots.</summary>
    int GetPhoneAmountBoost(int itemId, int level);

    int GetStaffAmountBoost(int itemId, int level);
}

/// <summary>The lobby's item table.</summary>
public sealed class LobbyItemData(string prefix, IImportEntityProvider provider)
    : AreaItemData<LobbyEntity.Param>(provider.GetEntity<LobbyEntity>(prefix)?.Params, "Lobby"), ILobbyItemData
{
    public LobbyItemType GetItemType(int itemId) => (LobbyItemType)GetItemTypeId(itemId);

    public float GetCallSpeedBoost(int itemId, int level) => AtLevel(itemId, level, r => r.CallSpeed);

    public int GetPhoneAmountBoost(int itemId, int level) => AtLevel(itemId, level, r => r.InteractionSlots);

    public int GetStaffAmountBoost(int itemId, int level) => AtLevel(itemId, level, r => r.StaffSlots);
}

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

    public float GetEquipmentSpeedBoost(int itemId, int level) => AtLevel(itemId, level, r => r.EquipmentSpeed);

    public override int GetInteractionSlotsAmount(int itemId, int level) => AtLevel(itemId, level, r => r.InteractionSlots);
}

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

    public int GetFireTruckAmountBoost(int itemId, int level) =>
        AtLevel(itemId, level, r => r.ItemType == (int)GarageItemType.FireTruck ? 1 : 0);

    public int GetStaffAmountBoost(int itemId, int level) => AtLevel(itemId, level, r => r.StaffSlots);

    public override int GetInteractionSlotsAmount(int itemId, int level) => First(itemId).InteractionSlots;
}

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
    public KitchenItemType GetItemType(int itemId) => (KitchenItemType)GetItemTypeId(itemId);

    public float GetKitchenSpeedBoost(int itemId, int level) => AtLevel(itemId, level, r => r.KitchenSpeed);

    public override int GetInteractionSlotsAmount(int itemId, int level) => AtLevel(itemId, level, r => r.InteractionSlots);
}

/// <summary>Bathroom items: speed and toilet slots.</summary>
public interface IBathroomItemData : IAreaItemData
{
    BathroomItemType GetItemType(int itemId);

    float GetBathroomSpeedBoost(int itemId, int level);
}

/// <summary>
/// The bathroom's item table. A missing item or level is logged and answered with a stand-in row (cost 100, speed 1),
/// so a gap in the table never stops a station.
/// </summary>
public sealed class BathroomItemData(string prefix, IImportEntityProvider provider, IMVPLogger logger)
    : AreaItemData<BathroomEntity.Param>(provider.GetEntity<BathroomEntity>(prefix)?.Params, "Bathroom"), IBathroomItemData
{
    public BathroomItemType GetItemType(int itemId) => (BathroomItemType)GetItemTypeId(itemId);

    public float GetBathroomSpeedBoost(int itemId, int level) => AtLevel(itemId, level, r => r.BathroomSpeed);

    public override int GetInteractionSlotsAmount(int itemId, int level) => AtLevel(itemId, level, r => r.InteractionSlots);

    protected override BathroomEntity.Param Row(int itemId, int level)
    {
        var levels = GetAllItemIds().Contains(itemId) ? Levels(itemId) : null;
        if (levels is not null && levels.TryGetValue(level, out var row))
            return row;
        logger.Error("[AREADATA] Cannot find {0} with ID {1} | Level {2}. Returning default.", "BathroomEntity", itemId, level);
        return new BathroomEntity.Param(itemId, 0, 0, level, 1, (int)CurrencyType.Cash, 100, 1, 0, 0);
    }
}

/// <summary>Waiting-room items, which only earn passive cash.</summary>
public interface IWaitingRoomItemData : IAreaItemData
{
    WaitingRoomItemType GetItemType(int itemId);
}

/// <summary>The waiting room's item table.</summary>
public sealed class WaitingRoomItemData(string prefix, IImportEntityProvider provider)
    : AreaItemData<WaitingRoomEntity.Param>(provider.GetEntity<WaitingRoomEntity>(prefix)?.Params, "WaitingRoom"),
        IWaitingRoomItemData
{
    public WaitingRoomItemType GetItemType(int itemId) => (WaitingRoomItemType)GetItemTypeId(itemId);
}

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

    public override int GetInteractionSlotsAmount(int itemId, int level) => AtLevel(itemId, level, r => r.InteractionSlots);
}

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

    public int GetAmbulanceAmountBoost(int itemId, int level) =>
        AtLevel(itemId, level, r => r.ItemType == (int)MedicalGarageItemType.Ambulance ? 1 : 0);

    public int GetStaffAmountBoost(int itemId, int level) => AtLevel(itemId, level, r => r.StaffSlots);

    public override int GetInteractionSlotsAmount(int itemId, int level) => First(itemId).InteractionSlots;
}
