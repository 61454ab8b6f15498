namespace Pyrelane.Foundation.BuildInfo;

/// <summary>The key-value preferences store that outlives a savegame.</summary>
public interface IPreferencesStore
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue);

    void SetString(string key, string value);

    void DeleteKey(string key);

    /// <summary>
    /// Deletes every key and writes the empty store now. The store then stays closed for the rest of the run: values
    /// set later are dropped and nothing more is written, so whatever the quitting game would still store cannot
    /// undo the wipe, and the next start finds no preferences at all.
    /// </summary>
    void DeleteAll();

    /// <summary>Writes pending changes to storage now.</summary>
    void Save();
}
