namespace Pyrelane.Game.GameData.Tables;

/// <summary>Loads shipped tables by type and prefix.</summary>
public interface IImportEntityProvider
{
    /// <summary>
    /// The table of type <typeparamref name="T"/> at the prefix followed directly by the table's name ("Garage" for
    /// <c>GarageEntity</c>), or null when none is shipped there. Every call reads the table again.
    /// </summary>
    T? GetEntity<T>(string prefix)
        where T : class, ITableEntity, new();
}

/// <summary>Reads tables from a table source; it keeps nothing.</summary>
public sealed class ImportEntityProvider(ITableSource source) : IImportEntityProvider
{
    private const string Suffix = "Entity";

    public static string TableName<T>() => TableName(typeof(T));

    public static string TableName(Type type) =>
        type.Name.EndsWith(Suffix, StringComparison.Ordinal)
            ? type.Name[..^Suffix.Length]
            : throw new ArgumentException($"The table type {type.Name} does not end in {Suffix}", nameof(type));

    public T? GetEntity<T>(string prefix)
        where T : class, ITableEntity, new()
    {
        ArgumentNullException.ThrowIfNull(prefix);
        var path = prefix + TableName<T>();
        var text = source.ReadText(path);
        if (text is null)
            return null;
        var entity = new T();
        entity.Fill(CsvTableReader.Read(text, source.Describe(path), entity.RowType, entity.LevelField));
        return entity;
    }
}
