/*
 * Builds a dictionary from rows and throws on the first repeated key, with the caller wording the
 * error.
 */
using Pyrelane.Game.GameData.Tables;

namespace Pyrelane.Game.GameData.Stations;

/// <summary>Dictionaries that refuse a key given twice.</summary>
internal static class Keyed
{
    public static Dictionary<TKey, TRow> Unique<TKey, TRow>(IEnumerable<TRow> rows, Func<TRow, TKey> key, Func<TRow, string> duplicate)
        where TKey : notnull
    {
        var result = new Dictionary<TKey, TRow>();
        foreach (var row in rows)
        {
            // The message is built only on failure, from the later of the two clashing rows.
            if (!result.TryAdd(key(row), row))
                throw new InvalidTableException(duplicate(row));
        }

        return result;
    }
}
