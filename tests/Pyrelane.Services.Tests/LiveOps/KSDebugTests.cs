/*
 * Checks that the stored-value listing shows absent keys as N/A, and that running both clear
 * methods removes the account id and cloud save version but leaves the login flag stored under a
 * provider suffix.
 */
using Pyrelane.Services.Integration;
using Pyrelane.Services.LiveOps;
using Pyrelane.Services.LiveOps.Storage;

namespace Pyrelane.Services.Tests.LiveOps;

/// <summary>The developer console's view of the stored values.</summary>
public sealed class KSDebugTests
{
    [Fact]
    public void Clearing_keeps_the_per_provider_login_flags_and_the_listing_marks_absent_keys()
    {
        var store = new MemoryKeyValueStore();
        store.SetString(StorageKeys.AccountId, "abc");
        store.SetInt(StorageKeys.LastLoginWithPlatform + "google", 1);
        store.SetInt(IntegrationStorageKeys.CloudSaveVersion, 4);

        // The listing is taken before clearing, so it still shows the account id.
        var listed = KSDebug.GetLocalStorageAsLoggable(store);
        KSDebug.ClearLocalStorage(store);
        KSTQDebug.ClearLocalStorage(store);

        Assert.StartsWith("LocalStorage:\nKeelsonClientSDK.: N/A\nKeelsonClientSDK.Auth: N/A\nKeelsonClientSDK.AccountId: abc\n", listed, StringComparison.Ordinal);
        Assert.False(store.HasKey(StorageKeys.AccountId));
        Assert.True(store.HasKey(StorageKeys.LastLoginWithPlatform + "google"));
        // The stored 4 is gone after clearing, so the version reads as 0.
        Assert.Equal(0, new KSClientStorage(store).CloudSaveVersion);
    }
}
