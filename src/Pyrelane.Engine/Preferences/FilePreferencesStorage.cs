namespace Pyrelane.Engine.Preferences;

/// <summary>
/// Keeps the preferences in one file. A write goes to a temporary file beside it, is flushed to the disk, and then
/// replaces the file in one rename, so a crash mid-write leaves the previous preferences whole.
/// </summary>
public sealed class FilePreferencesStorage(string path) : IPreferencesStorage
{
    public string Path { get; } = System.IO.Path.GetFullPath(path);

    public string? Read() => File.Exists(Path) ? File.ReadAllText(Path) : null;

    public void Write(string contents)
    {
        var folder = System.IO.Path.GetDirectoryName(Path)!;
        Directory.CreateDirectory(folder);
        var temporary = Path + ".writing";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(contents);
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, Path, overwrite: true);
    }

    public void SetAside()
    {
        if (File.Exists(Path))
            File.Move(Path, Path + ".unreadable", overwrite: true);
    }
}
