/*
 * Forwards the live-operations client's storage calls to the preferences store, keeping no state;
 * only the two reads add a step, checking for the key first.
 */
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Services.LiveOps.Storage;

namespace Pyrelane.App.DeviceStorage;

/// <summary>The live-operations client's view of the engine's preferences store; a missing key reads as absent.</summary>
public sealed class PreferencesKeyValueStore(IPreferencesStore store) : IKeyValueStore
{
    public bool HasKey(string key) => store.HasKey(key);

    public string? GetString(string key) => store.HasKey(key) ? store.GetString(key, "") : null;

    public void SetString(string key, string value) => store.SetString(key, value);

    /// <summary>
    /// A stored 0 returns 0 while a missing key returns null, so callers can tell them apart.
    /// </summary>
    public int? GetInt(string key) => store.HasKey(key) ? store.GetInt(key, 0) : null;

    public void SetInt(string key, int value) => store.SetInt(key, value);

    public void DeleteKey(string key) => store.DeleteKey(key);

    public void Save() => store.Save();
}
