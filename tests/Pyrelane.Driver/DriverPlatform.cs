using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Logging.Backend;

namespace Pyrelane.Driver;

/// <summary>Every line the game logged, by kind; it outlives restarts so a scenario can read the whole run.</summary>
public sealed class RecordingConsole : ILogConsole
{
    private readonly List<(string Kind, string Text)> _lines = [];

    public IEnumerable<string> Errors => _lines.Where(l => l.Kind == "Error").Select(l => l.Text);

    public IEnumerable<string> Lines => _lines.Select(l => $"{l.Kind}: {l.Text}");

    public void Log(string text) => _lines.Add(("Log", text));

    public void Warning(string text) => _lines.Add(("Warning", text));

    public void Error(string text) => _lines.Add(("Error", text));
}

/// <summary>
/// A device's stored settings, held in memory so that they survive a restart of the game on that device. Deleting
/// them all closes them for the rest of that run, as the real store does; the next start opens them again.
/// </summary>
public sealed class DevicePreferences : IPreferencesStore
{
    private readonly Dictionary<string, object> _values = [];
    private bool _closed;

    public IReadOnlyCollection<string> Keys => _values.Keys;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value)
    {
        if (!_closed)
            _values[key] = value;
    }

    public string GetString(string key, string defaultValue) =>
        _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetString(string key, string value)
    {
        if (!_closed)
            _values[key] = value;
    }

    public void DeleteKey(string key)
    {
        if (!_closed)
            _values.Remove(key);
    }

    public void DeleteAll()
    {
        _values.Clear();
        _closed = true;
    }

    /// <summary>A new run of the game on this device.</summary>
    public void Reopen() => _closed = false;

    public void Save()
    {
    }
}

/// <summary>Content read from the content folder beside the program.</summary>
public sealed class ContentFolderAssets : IResourceAssets
{
    public string? LoadText(string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", name);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
