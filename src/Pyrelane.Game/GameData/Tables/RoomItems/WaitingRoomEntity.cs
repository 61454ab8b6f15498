/*
 * Types the waiting-room rows, whose Param holds exactly the IItemRow fields, with no speed or
 * slot value to read.
 */
namespace Pyrelane.Game.GameData.Tables.RoomItems;

/// <summary>Waiting-room items, which only earn passive cash.</summary>
public sealed class WaitingRoomEntity : ItemTableEntity<WaitingRoomEntity.Param>
{
    public sealed record Param(
        int ItemID, int ItemType, int FireStationId, int ItemLevel, int AreaLevel, int PurchaseCurrency, double Cost,
        double PassiveCash) : IItemRow;
}
