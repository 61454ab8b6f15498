/*
 * Answers cost, speed, slot and prerequisite questions about water-station items from rows indexed
 * once in the constructor. One index goes from item to level to row, the other from item type to
 * item ids, and neither changes afterwards. Lookups go through Levels and Row, which throw for an
 * unknown item or level, while level 0 stands for an item that gives nothing yet.
 */
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.RoomItems;

namespace Pyrelane.Game.GameData.Items;

/// <summary>The city's water-station items: pump and fill speeds, and the item each needs first.</summary>
public interface IWaterStationItemData : IAreaItemData
{
    WaterStationItemType GetItemType(int itemId);

    float GetWaterProductionSpeedBoost(int itemId, int level);

    float GetWaterTruckFillSpeedBoost(int itemId, int level);

    /// <summary>The ids of the rows of that type in table order, one per level row; callers take the first.</summary>
    IReadOnlyList<int> GetItemIdByType(WaterStationItemType itemType);
}

/// <summary>
/// The water station's item table. The station belongs to the city, so its items report station 1 and are listed for
/// any station; a city without the table simply has no water-station items.
/// </summary>
public sealed class WaterStationItemData : IWaterStationItemData
{
    /// <summary>
    /// Table value meaning that an item has no prerequisite; GetPreviousRequiredItem turns it into
    /// an empty optional.
    /// </summary>
    public const int K_noPreviousRequiredItemId = -1;

    private readonly Dictionary<int, Dictionary<int, WaterStationEntity.Param>> _items;
    private readonly Dictionary<WaterStationItemType, List<int>> _idsByType = [];

    public WaterStationItemData(string prefix, IImportEntityProvider provider)
    {
        // A missing table becomes an empty list, so construction succeeds and listings are empty,
        // but asking about a particular item still throws.
        var rows = provider.GetEntity<WaterStationEntity>(prefix)?.Params ?? [];
        _items = ItemRows.Group(rows, r => r.ItemID, r => r.ItemLevel, "WaterStation");
        foreach (var row in rows)
        {
            if (!_idsByType.TryGetValue((WaterStationItemType)row.ItemType, out var ids))
                _idsByType[(WaterStationItemType)row.ItemType] = ids = [];
            // Runs once per row, so an item with three levels has its id in the list three times.
            ids.Add(row.ItemID);
        }
    }

    public int GetItemMaxLevel(int itemId) => Levels(itemId).Keys.Max();

    public CurrencyType GetPurchaseCurrency(int itemId) => (CurrencyType)Row(itemId, 1).PurchaseCurrency;

    /// <summary>
    /// Prices the next level: with a maximum of 3, level 0 gives the cost of level 1, level 2 that
    /// of level 3, and level 3 gives 0.
    /// </summary>
    public double GetUpgradeCost(int itemId, int currentLevel) =>
        currentLevel < GetItemMaxLevel(itemId) ? Row(itemId, currentLevel + 1).Cost : 0;

    public IEnumerable<int> GetAllItemIds() => _items.Keys;

    /// <summary>
    /// Level 0 returns before any lookup, so it needs no row and even an unknown item id gives 0.
    /// </summary>
    public double GetPassiveCash(int itemId, int level) => level == 0 ? 0 : Row(itemId, level).PassiveCash;

    public int GetAreaLevelRequirement(int itemId) => 1;

    public IOptional<int> GetPreviousRequiredItem(int itemId)
    {
        var previous = Row(itemId, 1).PreviousRequiredItem;
        return previous == K_noPreviousRequiredItemId ? Optional.Empty<int>() : Optional.Of(previous);
    }

    /// <summary>
    /// Reads the type from a single row, which relies on all levels of an item sharing one type.
    /// </summary>
    public int GetItemTypeId(int itemId) => Levels(itemId).Values.First().ItemType;

    public WaterStationItemType GetItemType(int itemId) => (WaterStationItemType)GetItemTypeId(itemId);

    public int GetInteractionSlotsAmount(int itemId, int level) => level == 0 ? 0 : Row(itemId, level).InteractionSlots;

    public int GetFireStationId(int itemId) => 1;

    public IEnumerable<int> GetItemIds(int fireStationId) => _items.Keys;

    public float GetWaterProductionSpeedBoost(int itemId, int level) => level == 0 ? 0 : Row(itemId, level).PumpSpeed;

    public float GetWaterTruckFillSpeedBoost(int itemId, int level) => level == 0 ? 0 : Row(itemId, level).FillSpeed;

    /// <summary>
    /// Unlike the listings, this throws when no row has the type, so a returned list has at least
    /// one id to take.
    /// </summary>
    public IReadOnlyList<int> GetItemIdByType(WaterStationItemType itemType) =>
        _idsByType.TryGetValue(itemType, out var ids)
            ? ids
            : throw new KeyNotFoundException($"WaterStation has no item of type {itemType}");

    private Dictionary<int, WaterStationEntity.Param> Levels(int itemId) =>
        _items.TryGetValue(itemId, out var levels) ? levels : throw new KeyNotFoundException($"WaterStation has no item {itemId}");

    private WaterStationEntity.Param Row(int itemId, int level) =>
        Levels(itemId).TryGetValue(level, out var row)
            ? row
            : throw new KeyNotFoundException($"WaterStation has no level {level} of item {itemId}");
}
