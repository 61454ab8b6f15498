namespace Pyrelane.Game.GameData.Tables;

/// <summary>Where the shipped tables are read from: the text of the table at a path, or null when none is shipped.</summary>
public interface ITableSource
{
    /// <summary>The text of the table at <paramref name="path"/> (prefix and table name, no extension).</summary>
    string? ReadText(string path);

    /// <summary>How a fault in the table at <paramref name="path"/> names the file.</summary>
    string Describe(string path) => path + ".csv";
}

/// <summary>Tables as CSV files under one folder: the path "IdleCity/Garage" is the file IdleCity/Garage.csv.</summary>
public sealed class FileTableSource(string root) : ITableSource
{
    public string Root { get; } = Path.GetFullPath(root);

    public string? ReadText(string path)
    {
        var file = Locate(path);
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }

    public string Describe(string path) => Locate(path);

    private string Locate(string path)
    {
        var file = Path.GetFullPath(Path.Combine(Root, path + ".csv"));
        // A prefix comes from configuration; it must never reach outside the tables' folder.
        if (!file.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"The table path \"{path}\" leaves the tables' folder", nameof(path));
        return file;
    }
}

/// <summary>Tables held in memory by path, for tests and tools.</summary>
public sealed class MemoryTableSource : ITableSource
{
    private readonly Dictionary<string, string> _tables = new(StringComparer.Ordinal);

    public MemoryTableSource With(string path, string text)
    {
        _tables[path] = text;
        return this;
    }

    public string? ReadText(string path) => _tables.GetValueOrDefault(path);
}
