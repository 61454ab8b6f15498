namespace Pyrelane.Services.LiveOps;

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

/// <summary>The preference keys of the client.</summary>
public static class StorageKeys
{
    public const string KeyBase = "KeelsonClientSDK.";
    public const string LastLoginWithPlatform = "KeelsonClientSDK.Auth";
    public const string AccountId = "KeelsonClientSDK.AccountId";
    public const string IOSDeviceId = "KeelsonClientSDK.iOSDeviceId";
    public const string SaveGameProgressStateKey = "KeelsonClientSDK.SaveGameProgressState";
}

/// <summary>The account id and the per-provider login flags, kept across starts.</summary>
public interface IKSStorage
{
    string AccountId { get; set; }

    bool GetLoggedInWithProviderPlatform(AuthenticationProvider provider);

    void SetLoggedInWithProviderPlatform(AuthenticationProvider provider, bool value);

    /// <summary>The A/B-test progress text sent with every login.</summary>
    string AbTestSaveGameProgress { get; }
}

/// <summary>The client's storage over the preferences store; every write is saved at once.</summary>
public sealed class KSStorage(IKeyValueStore store) : IKSStorage
{
    public string AccountId
    {
        get => store.GetString(StorageKeys.AccountId) ?? "";
        set
        {
            store.SetString(StorageKeys.AccountId, value);
            store.Save();
        }
    }

    public string AbTestSaveGameProgress => store.GetString(StorageKeys.SaveGameProgressStateKey) ?? "ZeroProgress";

    public bool GetLoggedInWithProviderPlatform(AuthenticationProvider provider) =>
        store.GetInt(StorageKeys.LastLoginWithPlatform + provider) == 1;

    public void SetLoggedInWithProviderPlatform(AuthenticationProvider provider, bool value)
    {
        store.SetInt(StorageKeys.LastLoginWithPlatform + provider, value ? 1 : 0);
        store.Save();
    }
}

/// <summary>A preferences store in memory, for tests and tools.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> _values = [];

    public int SaveCount { get; private set; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string? GetString(string key) => _values.GetValueOrDefault(key) as string;

    public void SetString(string key, string value) => _values[key] = value;

    public int? GetInt(string key) => _values.GetValueOrDefault(key) as int?;

    public void SetInt(string key, int value) => _values[key] = value;

    public void DeleteKey(string key) => _values.Remove(key);

    public void Save() => SaveCount++;
}
