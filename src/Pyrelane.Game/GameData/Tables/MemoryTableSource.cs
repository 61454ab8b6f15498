namespace Pyrelane.Game.GameData.Tables;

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
