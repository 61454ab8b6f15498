using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.RoomItems;

namespace Pyrelane.Game.GameData.Items;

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
