/*
 * Reads the waiting-room table stored under a prefix and passes its rows, or null when there is
 * none, to the shared AreaItemData base, adding only the item type as an enum.
 */
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.RoomItems;

namespace Pyrelane.Game.GameData.Items;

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
