using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.RoomItems;

namespace Pyrelane.Game.GameData.Items;

/// <summary>
/// What every station item table shares: rows grouped by item and level in the order of the table, the item's fixed
/// attributes from its level-1 row, and the items of each station. A reader whose table is missing holds nothing and
/// answers every question with a <see cref="MissingTableException"/>.
/// </summary>
public abstract class AreaItemData<TRow> : IAreaItemData
    where TRow : class, IItemRow
{
    private readonly Dictionary<int, Dictionary<int, TRow>>? _items;
    private readonly Dictionary<int, int[]> _itemsPerStation = [];

    protected AreaItemData(IReadOnlyList<TRow>? rows, string table)
    {
        Table = table;
        if (rows is null)
            return;
        _items = ItemRows.Group(rows, r => r.ItemID, r => r.ItemLevel, table);
        foreach (var station in _items.Values.Select(levels => levels.Values.First().FireStationId).Distinct())
            _itemsPerStation[station] = [.. _items.Where(i => i.Value.Values.First().FireStationId == station).Select(i => i.Key)];
    }

    protected string Table { get; }

    private Dictionary<int, Dictionary<int, TRow>> Items => _items ?? throw new MissingTableException(Table);

    public int GetItemMaxLevel(int itemId) => Levels(itemId).Keys.Max();

    public CurrencyType GetPurchaseCurrency(int itemId) => (CurrencyType)First(itemId).PurchaseCurrency;

    public double GetUpgradeCost(int itemId, int currentLevel) =>
        currentLevel < GetItemMaxLevel(itemId) ? Row(itemId, currentLevel + 1).Cost : 0;

    public IEnumerable<int> GetAllItemIds() => Items.Keys;

    public double GetPassiveCash(int itemId, int level) => level == 0 ? 0 : Row(itemId, level).PassiveCash;

    public int GetAreaLevelRequirement(int itemId) => First(itemId).AreaLevel;

    public virtual IOptional<int> GetPreviousRequiredItem(int itemId) => Optional.Empty<int>();

    public int GetItemTypeId(int itemId) => Levels(itemId).Values.First().ItemType;

    public virtual int GetInteractionSlotsAmount(int itemId, int level) => 0;

    public int GetFireStationId(int itemId) => First(itemId).FireStationId;

    public IEnumerable<int> GetItemIds(int fireStationId)
    {
        _ = Items;
        return _itemsPerStation.TryGetValue(fireStationId, out var ids) ? ids : [];
    }

    /// <summary>The row of one item and level; a level the item lacks is the caller's error.</summary>
    protected virtual TRow Row(int itemId, int level) =>
        Levels(itemId).TryGetValue(level, out var row)
            ? row
            : throw new KeyNotFoundException($"{Table} has no level {level} of item {itemId}");

    /// <summary>The row of <paramref name="level"/>, or nothing at level 0.</summary>
    protected T AtLevel<T>(int itemId, int level, Func<TRow, T> field) => level == 0 ? default! : field(Row(itemId, level));

    protected TRow First(int itemId) => Row(itemId, 1);

    protected Dictionary<int, TRow> Levels(int itemId) =>
        Items.TryGetValue(itemId, out var levels) ? levels : throw new KeyNotFoundException($"{Table} has no item {itemId}");
}
