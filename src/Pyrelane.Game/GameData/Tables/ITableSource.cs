namespace Pyrelane.Game.GameData.Tables;

/// <summary>Where the shipped tables are read from: the text of the table at a path, or null when none is shipped.</summary>
public interface ITableSource
{
    /// <summary>The text of the table at <paramref name="path"/> (prefix and table name, no extension).</summary>
    string? ReadText(string path);

    /// <summary>How a fault in the table at <paramref name="path"/> names the file.</summary>
    string Describe(string path) => path + ".csv";
}
