namespace Pyrelane.Game.GameData.Tables;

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
