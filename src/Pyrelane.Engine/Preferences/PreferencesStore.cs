using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Engine.Preferences;

/// <summary>
/// Typed key-value preferences (bool, int, float, string, date-time and JSON objects), held in memory and written
/// whole by <see cref="Save"/> only when something changed, so saving every second costs nothing while idle. A value
/// read as another type than it was stored as gives the caller's default.
/// </summary>
public sealed class PreferencesStore
{
    private static readonly JsonSerializerOptions _json = new() { WriteIndented = false };
    private readonly IPreferencesStorage _storage;
    private readonly IMVPLogger _logger;
    private readonly SortedDictionary<string, Entry> _entries = new(StringComparer.Ordinal);

    public PreferencesStore(IPreferencesStorage storage, IMVPLogger logger)
    {
        _storage = storage;
        _logger = logger;
        Load();
    }

    /// <summary>True when there are changes that <see cref="Save"/> has not written yet.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>True after <see cref="Close"/>: the store takes no more changes and writes nothing.</summary>
    public bool IsClosed { get; private set; }

    public IReadOnlyCollection<string> Keys => _entries.Keys;

    public bool HasKey(string key) => _entries.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (!IsClosed && _entries.Remove(key))
            IsDirty = true;
    }

    public void DeleteAll()
    {
        if (IsClosed || _entries.Count == 0)
            return;
        _entries.Clear();
        IsDirty = true;
    }

    /// <summary>
    /// Ends the store's life for this run: later changes are dropped and <see cref="Save"/> writes nothing. A wipe of
    /// the device closes it, so that the quitting game cannot write its preferences back.
    /// </summary>
    public void Close()
    {
        IsClosed = true;
        IsDirty = false;
    }

    public bool GetBool(string key, bool fallback = false) => Read(key, Kind.Bool) is { } text ? text == "1" : fallback;

    public void SetBool(string key, bool value) => Put(key, Kind.Bool, value ? "1" : "0");

    public int GetInt(string key, int fallback = 0) =>
        Read(key, Kind.Int) is { } text && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetInt(string key, int value) => Put(key, Kind.Int, value.ToString(CultureInfo.InvariantCulture));

    public float GetFloat(string key, float fallback = 0) =>
        Read(key, Kind.Float) is { } text && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, $"Preference {key} takes a finite number");
        Put(key, Kind.Float, value.ToString("R", CultureInfo.InvariantCulture));
    }

    public string GetString(string key, string fallback = "") => Read(key, Kind.String) ?? fallback;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, Kind.String, value);
    }

    /// <summary>A date-time, always given back in UTC.</summary>
    public DateTime GetDateTime(string key, DateTime fallback = default) =>
        Read(key, Kind.DateTime) is { } text && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks)
            && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks, DateTimeKind.Utc)
            : fallback;

    public void SetDateTime(string key, DateTime value) =>
        Put(key, Kind.DateTime,
            (value.Kind == DateTimeKind.Local ? value.ToUniversalTime() : value).Ticks.ToString(CultureInfo.InvariantCulture));

    /// <summary>An object stored as JSON, or <paramref name="fallback"/> when absent or unreadable as a <typeparamref name="T"/>.</summary>
    public T? GetObject<T>(string key, T? fallback = default)
    {
        if (Read(key, Kind.Json) is not { } text)
            return fallback;
        try
        {
            return JsonSerializer.Deserialize<T>(text, _json) ?? fallback;
        }
        catch (JsonException e)
        {
            _logger.Log(LogLevel.Warning, $"[Preferences] {key} does not read as {typeof(T).Name}", e, null);
            return fallback;
        }
    }

    public void SetObject<T>(string key, T value) => Put(key, Kind.Json, JsonSerializer.Serialize(value, _json));

    /// <summary>Writes every preference if anything changed since the last save; a failed write is logged and
    /// retried at the next save.</summary>
    public bool Save()
    {
        if (!IsDirty || IsClosed)
            return false;
        var document = _entries.ToDictionary(entry => entry.Key, entry => new StoredEntry(Name(entry.Value.Kind), entry.Value.Text));
        try
        {
            _storage.Write(JsonSerializer.Serialize(document, _json));
            IsDirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _logger.Log(LogLevel.Error, "[Preferences] Saving failed; the changes are kept and tried again", e, e.StackTrace);
            return false;
        }
    }

    private void Load()
    {
        string? text;
        try
        {
            text = _storage.Read();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _logger.Log(LogLevel.Error, "[Preferences] Reading failed; starting with none", e, e.StackTrace);
            return;
        }

        if (string.IsNullOrWhiteSpace(text))
            return;
        JsonObject document;
        try
        {
            document = JsonNode.Parse(text) as JsonObject ?? throw new JsonException("The preferences are not a JSON object.");
            // A key given twice shows only when the object is first read.
            _ = document.Count;
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            _logger.Log(
                LogLevel.Error, "[Preferences] The stored preferences are unreadable; they are kept aside and a fresh set begins", e, null);
            _storage.SetAside();
            return;
        }

        // One bad entry costs that entry alone: consent, language and ids beside it stay.
        foreach (var (key, node) in document)
        {
            if (ReadEntry(node) is { } entry)
                _entries[key] = entry;
            else
                _logger.Log(LogLevel.Warning, $"[Preferences] The entry {key} is unreadable and is left out", null, null);
        }
    }

    private static Entry? ReadEntry(JsonNode? node)
    {
        if (node is not JsonObject stored
            || !stored.TryGetPropertyValue(nameof(StoredEntry.Type), out var type)
            || !stored.TryGetPropertyValue(nameof(StoredEntry.Value), out var value)
            || type is not JsonValue typeValue || !typeValue.TryGetValue<string>(out var typeName)
            || value is not JsonValue textValue || !textValue.TryGetValue<string>(out var text)
            || Parse(typeName) is not { } kind)
            return null;
        return new Entry(kind, text);
    }

    private string? Read(string key, Kind kind) => _entries.TryGetValue(key, out var entry) && entry.Kind == kind ? entry.Text : null;

    private void Put(string key, Kind kind, string text)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        if (IsClosed)
            return;
        if (_entries.TryGetValue(key, out var entry) && entry.Kind == kind && entry.Text == text)
            return;
        _entries[key] = new Entry(kind, text);
        IsDirty = true;
    }

    private static string Name(Kind kind) => kind.ToString().ToLowerInvariant();

    private static Kind? Parse(string? name) => Enum.TryParse<Kind>(name, ignoreCase: true, out var kind) ? kind : null;

    private enum Kind
    {
        Bool,
        Int,
        Float,
        String,
        DateTime,
        Json,
    }

    private sealed record Entry(Kind Kind, string Text);

    private sealed record StoredEntry(string Type, string Value);
}
