/*
 * Types the kitchen rows so that code written against IItemRow can use them, while KitchenSpeed
 * and InteractionSlots need the concrete Param.
 */
namespace Pyrelane.Game.GameData.Tables.RoomItems;

/// <summary>Kitchen items: tables, fridges, counters.</summary>
public sealed class KitchenEntity : ItemTableEntity<KitchenEntity.Param>
{
    public sealed record Param(
        int ItemID, int ItemType, int FireStationId, int ItemLevel, int AreaLevel, int PurchaseCurrency, double Cost,
        float KitchenSpeed, int InteractionSlots, double PassiveCash) : IItemRow;
}
