/*
 * Lets the game's preferences interface work on a PreferencesStore whose storage is one file in
 * the data folder. Reads and changes pass straight through, and a caller that wants a change kept
 * follows it with Save, as DesktopPlatform.KeepFullscreen does.
 */
using Pyrelane.Desktop.Startup;
using Pyrelane.Engine.Preferences;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Desktop.Hosting;

/// <summary>The game's preferences in the data folder, written whole and atomically when the game saves them.</summary>
public sealed class StoredPreferences(PreferencesStore store) : IPreferencesStore
{
    public static StoredPreferences Open(DataFolder folder, IMVPLogger log) =>
        new(new PreferencesStore(new FilePreferencesStorage(folder.File(DesktopPlatform.PreferencesFileName)), log));

    public bool HasKey(string key) => store.HasKey(key);

    public int GetInt(string key, int defaultValue) => store.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => store.SetInt(key, value);

    public string GetString(string key, string defaultValue) => store.GetString(key, defaultValue);

    public void SetString(string key, string value) => store.SetString(key, value);

    public void DeleteKey(string key) => store.DeleteKey(key);

    public void DeleteAll()
    {
        // Unlike the other changes, this one saves by itself, so the cleared state needs no Save
        // from the caller; the store is closed only after that.
        store.DeleteAll();
        store.Save();
        store.Close();
    }

    public void Save() => store.Save();
}
