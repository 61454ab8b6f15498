namespace Pyrelane.Game.GameData.Tables;

/// <summary>
/// A shipped table: an ordered list of rows of one row type, never changed after loading. A table's name is its type's
/// name without the trailing "Entity".
/// </summary>
public interface ITableEntity
{
    Type RowType { get; }

    /// <summary>
    /// The row field that counts levels from 1, or null. A file of such a table may give a "Levels" column in its place:
    /// each line then stands for that many rows, and its numeric cells may hold curves over the level.
    /// </summary>
    string? LevelField { get; }

    void Fill(IReadOnlyList<object> rows);
}

/// <summary>The rows of a table of <typeparamref name="TParam"/>; a fresh table holds none.</summary>
public abstract class TableEntity<TParam> : ITableEntity
    where TParam : class
{
    public IReadOnlyList<TParam> Params { get; private set; } = [];

    public Type RowType => typeof(TParam);

    public virtual string? LevelField => null;

    public void Fill(IReadOnlyList<object> rows) => Params = [.. rows.Cast<TParam>()];
}
