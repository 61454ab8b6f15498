/*
 * Clears or prints the preference keys the caller lists; other keys in the store are left alone.
 */
namespace Pyrelane.Services.LiveOps.Storage;

internal static class DebugStorage
{
    public static void Clear(IKeyValueStore store, IEnumerable<string> keys)
    {
        foreach (var key in keys.Where(store.HasKey))
            store.DeleteKey(key);
        store.Save();
    }

    /// <summary>
    /// N/A stands for a null from GetString; in MemoryKeyValueStore a key holding an integer reads
    /// that way too.
    /// </summary>
    public static string Loggable(IKeyValueStore store, IEnumerable<string> keys) =>
        "LocalStorage:\n" + string.Join("\n", keys.Select(key => $"{key}: {store.GetString(key) ?? "N/A"}"));
}
