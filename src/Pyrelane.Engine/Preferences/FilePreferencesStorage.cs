using Pyrelane.Engine.Files;

namespace Pyrelane.Engine.Preferences;

/// <summary>
/// Keeps the preferences in one file, written through <see cref="SafeFile"/>, so a crash mid-write leaves the previous
/// preferences whole.
/// </summary>
public sealed class FilePreferencesStorage(string path) : IPreferencesStorage
{
    public string Path { get; } = System.IO.Path.GetFullPath(path);

    public string? Read() => File.Exists(Path) ? File.ReadAllText(Path) : null;

    public void Write(string contents) => SafeFile.WriteAllText(Path, contents);

    public void SetAside()
    {
        if (File.Exists(Path))
            File.Move(Path, Path + ".unreadable", overwrite: true);
    }
}
