using Pyrelane.Services.LiveOps.Storage;

namespace Pyrelane.Services.LiveOps;

/// <summary>What the developer console does to the client's stored values and caches.</summary>
public static class KSDebug
{
    /// <summary>The client's own keys; the per-provider login flags stay.</summary>
    public static IReadOnlyList<string> StorageKeyList { get; } =
    [
        StorageKeys.KeyBase, StorageKeys.LastLoginWithPlatform, StorageKeys.AccountId, StorageKeys.IOSDeviceId,
        StorageKeys.SaveGameProgressStateKey,
    ];

    public static void ClearLocalStorage(IKeyValueStore store) => DebugStorage.Clear(store, StorageKeyList);

    public static string GetLocalStorageAsLoggable(IKeyValueStore store) => DebugStorage.Loggable(store, StorageKeyList);

    /// <summary>Deletes every file of the cache folder; a missing folder is fine.</summary>
    public static void ClearRemoteDataCache(IKSDataSyncOptions options)
    {
        if (!Directory.Exists(options.DataCacheDir))
            return;
        foreach (var file in Directory.GetFiles(options.DataCacheDir))
            File.Delete(file);
    }

    public static IReadOnlyList<CacheFileDump> GetRemoteDataCacheAsLoggable(IKSDataSyncOptions options) =>
        Directory.Exists(options.DataCacheDir)
            ? [.. Directory.GetFiles(options.DataCacheDir).Order(StringComparer.Ordinal).Select(f => new CacheFileDump(Path.GetFileName(f), File.ReadAllText(f)))]
            : [];
}
