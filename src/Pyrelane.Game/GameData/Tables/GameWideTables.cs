using Pyrelane.Game.GameData.Stations;

namespace Pyrelane.Game.GameData.Tables;

/// <summary>
/// The tables every city shares (game items, packages, boosts, captains, events, the season pass), read from a folder
/// of their own. Their readers use the rows at once, so a missing table is a broken build and fails the reader. A
/// shipped table never changes while the game runs, so each is read once and its rows kept: a reader that asks per
/// call (the season's rewards, made for every level of both roads) costs no second reading.
/// </summary>
public sealed class GameWideTables(IImportEntityProvider provider)
{
    /// <summary>The folder of the shared tables, beside the cities' folders.</summary>
    public const string Prefix = "Game/";

    private readonly Dictionary<Type, object> _read = [];

    /// <summary>The rows of a shared table; throws when the table is not shipped.</summary>
    public IReadOnlyList<TParam> Rows<T, TParam>()
        where T : TableEntity<TParam>, new()
        where TParam : class
    {
        if (_read.TryGetValue(typeof(T), out var kept))
            return (IReadOnlyList<TParam>)kept;
        var rows = provider.GetEntity<T>(Prefix)?.Params ?? throw new MissingTableException(Prefix + ImportEntityProvider.TableName<T>());
        _read[typeof(T)] = rows;
        return rows;
    }

    /// <summary>The rows by a key that must occur once; a key given twice makes the table invalid.</summary>
    public static Dictionary<TKey, TRow> Unique<TKey, TRow>(IEnumerable<TRow> rows, Func<TRow, TKey> key, string table)
        where TKey : notnull => Keyed.Unique(rows, key, r => $"{table} gives the key {key(r)} twice");
}
