/*
 * Types the medical garage rows, which add both a speed and an income per resolution, plus
 * interaction and staff slots, to the IItemRow fields.
 */
namespace Pyrelane.Game.GameData.Tables.RoomItems;

/// <summary>Medical garage items: ambulances and decorations.</summary>
public sealed class MedicalGarageEntity : ItemTableEntity<MedicalGarageEntity.Param>
{
    public sealed record Param(
        int ItemID, int ItemType, int FireStationId, int ItemLevel, int AreaLevel, int PurchaseCurrency, double Cost,
        float ResolutionSpeed, double ResolutionIncome, int InteractionSlots, int StaffSlots, double PassiveCash) : IItemRow;
}
