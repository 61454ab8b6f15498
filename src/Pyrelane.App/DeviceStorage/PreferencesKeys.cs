/*
 * Passes key-value calls straight to the device preferences and holds nothing itself, so whatever
 * else uses the same store shares its keys.
 */
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Services.LiveOps.Storage;

namespace Pyrelane.App.DeviceStorage;

/// <summary>The live-operations client's key-value storage over the device preferences.</summary>
public sealed class PreferencesKeys(IPreferencesStore preferences) : IKeyValueStore
{
    public bool HasKey(string key) => preferences.HasKey(key);

    /// <summary>
    /// The key check comes first because the store's fallback would make a missing key look like
    /// stored empty text; here it gives null.
    /// </summary>
    public string? GetString(string key) => preferences.HasKey(key) ? preferences.GetString(key, string.Empty) : null;

    public void SetString(string key, string value) => preferences.SetString(key, value);

    public int? GetInt(string key) => preferences.HasKey(key) ? preferences.GetInt(key, 0) : null;

    public void SetInt(string key, int value) => preferences.SetInt(key, value);

    public void DeleteKey(string key) => preferences.DeleteKey(key);

    public void Save() => preferences.Save();
}
