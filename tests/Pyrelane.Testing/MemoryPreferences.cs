using Pyrelane.Foundation.BuildInfo;

namespace Pyrelane.Testing;

/// <summary>A preferences store in memory that counts its saves; a value of the wrong type reads as absent.</summary>
public sealed class MemoryPreferences : IPreferencesStore
{
    public Dictionary<string, object> Values { get; } = [];

    public int Saves { get; private set; }

    public bool HasKey(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int defaultValue) => Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value) => Values[key] = value;

    public string GetString(string key, string defaultValue) =>
        Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetString(string key, string value) => Values[key] = value;

    public void DeleteKey(string key) => Values.Remove(key);

    public void DeleteAll() => Values.Clear();

    public void Save() => Saves++;
}
