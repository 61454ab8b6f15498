/*
 * Lists, clears and renders stored values for the keys in IntegrationStorageKeys.All alone, so a
 * new key must join that list to be covered here.
 */
using Pyrelane.Services.Integration;
using Pyrelane.Services.LiveOps.Storage;

namespace Pyrelane.Services.LiveOps;

/// <summary>What the developer console does to the integration's stored values.</summary>
public static class KSTQDebug
{
    public static IReadOnlyList<string> GetStorageKeys() => IntegrationStorageKeys.All;

    public static void ClearLocalStorage(IKeyValueStore store) => DebugStorage.Clear(store, IntegrationStorageKeys.All);

    public static string GetLocalStorageAsLoggable(IKeyValueStore store) => DebugStorage.Loggable(store, IntegrationStorageKeys.All);
}
