/*
 * Types the lobby rows, whose CallSpeed, InteractionSlots and StaffSlots lie outside IItemRow and
 * so are reachable only through this Param.
 */
namespace Pyrelane.Game.GameData.Tables.RoomItems;

/// <summary>Lobby items: phones, screens, decorations.</summary>
public sealed class LobbyEntity : ItemTableEntity<LobbyEntity.Param>
{
    public sealed record Param(
        int ItemID, int ItemType, int FireStationId, int ItemLevel, int AreaLevel, int PurchaseCurrency, double Cost,
        float CallSpeed, int InteractionSlots, int StaffSlots, double PassiveCash) : IItemRow;
}
