using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.RoomItems;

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
