/*
 * Turns a flat list of table rows into a lookup by item id and then by level, so readers can find
 * one row directly.
 */
using Pyrelane.Game.GameData.Tables;

namespace Pyrelane.Game.GameData.Items;

/// <summary>Grouping of item rows shared by every item reader.</summary>
internal static class ItemRows
{
    public static Dictionary<int, Dictionary<int, TRow>> Group<TRow>(
        IEnumerable<TRow> rows, Func<TRow, int> item, Func<TRow, int> level, string table)
    {
        var items = new Dictionary<int, Dictionary<int, TRow>>();
        foreach (var row in rows)
        {
            if (!items.TryGetValue(item(row), out var levels))
                items[item(row)] = levels = [];
            // TryAdd returns false for a level already present, so two level 2 rows of one item
            // throw instead of one silently winning.
            if (!levels.TryAdd(level(row), row))
                throw new InvalidTableException($"{table} gives level {level(row)} of item {item(row)} twice");
        }

        return items;
    }
}
