namespace Pyrelane.Game.GameData.Tables;

#pragma warning disable CA1034 // A row type sits inside its table, so that both are named once.

/// <summary>One row per fire station: the price and length of unlocking it.</summary>
public sealed class FireStationDataEntity : TableEntity<FireStationDataEntity.Param>
{
    public sealed record Param(int FireStationId, double Cost, double DurationInSeconds);
}

/// <summary>One row per fire station and stat: the stat's base value.</summary>
public sealed class BaseStatsEntity : TableEntity<BaseStatsEntity.Param>
{
    public sealed record Param(int FireStationId, int StatId, float Value);
}

/// <summary>One row per fire station and staffed area: hiring, wages and the staff an area starts with.</summary>
public sealed class StaffDataEntity : TableEntity<StaffDataEntity.Param>
{
    public sealed record Param(
        int StaffID, int FireStationId, int AreaType, int StaffAmountPerHire, double StaffCostPerHire,
        double StaffCostPerHour, int InitialAmount);
}

/// <summary>One row per fire station, area and area level: the price and length of reaching that level.</summary>
public sealed class AreaDataEntity : TableEntity<AreaDataEntity.Param>
{
    public override string? LevelField => nameof(Param.AreaLevel);

    public sealed record Param(int FireStationId, int AreaType, int AreaLevel, double Cost, double DurationInSeconds);
}

/// <summary>One row per fire station and area complex: the price and length of unlocking it.</summary>
public sealed class AreaComplexUnlockEntity : TableEntity<AreaComplexUnlockEntity.Param>
{
    public sealed record Param(int ComplexId, int FireStationId, double Cost, double DurationInSeconds);
}

/// <summary>The fields every station item row shares, whatever its area.</summary>
public interface IItemRow
{
    int ItemID { get; }

    int ItemType { get; }

    int FireStationId { get; }

    int ItemLevel { get; }

    int AreaLevel { get; }

    int PurchaseCurrency { get; }

    double Cost { get; }

    double PassiveCash { get; }
}

/// <summary>A table of item rows, one per item and level.</summary>
public abstract class ItemTableEntity<TParam> : TableEntity<TParam>
    where TParam : class, IItemRow
{
    public sealed override string? LevelField => nameof(IItemRow.ItemLevel);
}

/// <summary>Lobby items: phones, screens, decorations.</summary>
public sealed class LobbyEntity : ItemTableEntity<LobbyEntity.Param>
{
    public sealed record Param(
        int ItemID, int ItemType, int FireStationId, int ItemLevel, int AreaLevel, int PurchaseCurrency, double Cost,
        float CallSpeed, int InteractionSlots, int StaffSlots, double PassiveCash) : IItemRow;
}

/// <summary>Equipment-room items: lockers, benches, decorations.</summary>
public sealed class EquipmentEntity : ItemTableEntity<EquipmentEntity.Param>
{
    public sealed record Param(
        int ItemID, int ItemType, int FireStationId, int ItemLevel, int AreaLevel, int PurchaseCurrency, double Cost,
        float EquipmentSpeed, int InteractionSlots, double PassiveCash) : IItemRow;
}

/// <summary>Garage items: fire trucks and decorations.</summary>
public sealed class GarageEntity : ItemTableEntity<GarageEntity.Param>
{
    public sealed record Param(
        int ItemID, int ItemType, int FireStationId, int ItemLevel, int AreaLevel, int PurchaseCurrency, double Cost,
        float ResolutionSpeed, double ResolutionIncome, int InteractionSlots, int StaffSlots, double PassiveCash) : IItemRow;
}

/// <summary>Kitchen items: tables, fridges, counters.</summary>
public sealed class KitchenEntity : ItemTableEntity<KitchenEntity.Param>
{
    public sealed record Param(
        int ItemID, int ItemType, int FireStationId, int ItemLevel, int AreaLevel, int PurchaseCurrency, double Cost,
        float KitchenSpeed, int InteractionSlots, double PassiveCash) : IItemRow;
}

/// <summary>Bathroom items: toilets, sinks, decorations.</summary>
public sealed class BathroomEntity : ItemTableEntity<BathroomEntity.Param>
{
    public sealed record Param(
        int ItemID, int ItemType, int FireStationId, int ItemLevel, int AreaLevel, int PurchaseCurrency, double Cost,
        float BathroomSpeed, int InteractionSlots, double PassiveCash) : IItemRow;
}

/// <summary>Waiting-room items, which only earn passive cash.</summary>
public sealed class WaitingRoomEntity : ItemTableEntity<WaitingRoomEntity.Param>
{
    public sealed record Param(
        int ItemID, int ItemType, int FireStationId, int ItemLevel, int AreaLevel, int PurchaseCurrency, double Cost,
        double PassiveCash) : IItemRow;
}

/// <summary>Medical equipment-room items.</summary>
public sealed class MedicalEquipmentEntity : ItemTableEntity<MedicalEquipmentEntity.Param>
{
    public sealed record Param(
        int ItemID, int ItemType, int FireStationId, int ItemLevel, int AreaLevel, int PurchaseCurrency, double Cost,
        float EquipmentSpeed, int InteractionSlots, double PassiveCash) : IItemRow;
}

/// <summary>Medical garage items: ambulances and decorations.</summary>
public sealed class MedicalGarageEntity : ItemTableEntity<MedicalGarageEntity.Param>
{
    public sealed record Param(
        int ItemID, int ItemType, int FireStationId, int ItemLevel, int AreaLevel, int PurchaseCurrency, double Cost,
        float ResolutionSpeed, double ResolutionIncome, int InteractionSlots, int StaffSlots, double PassiveCash) : IItemRow;
}

/// <summary>Items of the city's water station, which belong to no single fire station.</summary>
public sealed class WaterStationEntity : TableEntity<WaterStationEntity.Param>
{
    public override string? LevelField => nameof(Param.ItemLevel);

    public sealed record Param(
        int ItemID, int ItemType, int ItemLevel, int PurchaseCurrency, double Cost, float FillSpeed, float PumpSpeed,
        int InteractionSlots, double PassiveCash, int PreviousRequiredItem);
}
