/*
 * Keeps text and integers in one dictionary, so a key has a single value and the last setter
 * decides its type.
 */
namespace Pyrelane.Services.LiveOps.Storage;

/// <summary>A preferences store in memory, for tests and tools.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> _values = [];

    public int SaveCount { get; private set; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>
    /// A missing key and a key holding an integer both give null; the wrong type does not throw.
    /// </summary>
    public string? GetString(string key) => _values.GetValueOrDefault(key) as string;

    public void SetString(string key, string value) => _values[key] = value;

    public int? GetInt(string key) => _values.GetValueOrDefault(key) as int?;

    public void SetInt(string key, int value) => _values[key] = value;

    public void DeleteKey(string key) => _values.Remove(key);

    /// <summary>
    /// Nothing is written; the count shows how often a save was asked for.
    /// </summary>
    public void Save() => SaveCount++;
}
