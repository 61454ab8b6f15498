/*
 * Supplies bathroom rows to readers by level: ItemTableEntity names ItemLevel as the level field,
 * and BathroomSpeed and InteractionSlots extend the shared IItemRow fields.
 */
namespace Pyrelane.Game.GameData.Tables.RoomItems;

/// <summary>Bathroom items: toilets, sinks, decorations.</summary>
public sealed class BathroomEntity : ItemTableEntity<BathroomEntity.Param>
{
    public sealed record Param(
        int ItemID, int ItemType, int FireStationId, int ItemLevel, int AreaLevel, int PurchaseCurrency, double Cost,
        float BathroomSpeed, int InteractionSlots, double PassiveCash) : IItemRow;
}
