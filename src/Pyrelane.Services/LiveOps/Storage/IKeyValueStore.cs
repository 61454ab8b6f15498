namespace Pyrelane.Services.LiveOps.Storage;

/// <summary>The key-value preferences store the client keeps its few values in; the shell provides it.</summary>
public interface IKeyValueStore
{
    bool HasKey(string key);

    string? GetString(string key);

    void SetString(string key, string value);

    int? GetInt(string key);

    void SetInt(string key, int value);

    void DeleteKey(string key);

    /// <summary>Writes the store to disk now.</summary>
    void Save();
}
