using Pyrelane.Foundation.Logging;

namespace Pyrelane.Game.Shell.Utilities;

/// <summary>
/// Writes developer files into the data folder, and nowhere else; one lock serialises the writes and the switch.
/// </summary>
public sealed class DebugIO(string basePath, IMVPLogger logger)
{
    private readonly Lock _lock = new();
    private bool _isEnabled = true;

    public string BasePath { get; } = basePath;

    public void SetIsEnabled(bool isEnabled)
    {
        lock (_lock)
            _isEnabled = isEnabled;
    }

    /// <summary>Creates or replaces the file; file errors reach the caller.</summary>
    public void WriteFile(string content, string filename) => Write("WriteFile", filename, path => File.WriteAllText(path, content));

    /// <summary>Appends to the file, creating it when missing; file errors reach the caller.</summary>
    public void AppendToFile(string content, string filename) =>
        Write("AppendToFile", filename, path => File.AppendAllText(path, content));

    private void Write(string operation, string filename, Action<string> write)
    {
        lock (_lock)
        {
            if (!_isEnabled)
                return;
            var root = Path.GetFullPath(BasePath);
            var path = Path.GetFullPath(Path.Combine(root, filename));
            if (!path.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                throw new ArgumentException($"'{filename}' leads out of the data folder", nameof(filename));
            logger.Debug("[{0}] {1}", operation, path);
            write(path);
        }
    }
}
