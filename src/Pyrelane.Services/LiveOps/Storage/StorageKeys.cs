/*
 * Fixes the names values are stored under; after a rename, values saved under the old name are no
 * longer found.
 */
namespace Pyrelane.Services.LiveOps.Storage;

/// <summary>The preference keys of the client.</summary>
public static class StorageKeys
{
    public const string KeyBase = "KeelsonClientSDK.";
    /// <summary>
    /// A prefix: KSStorage appends the provider, giving each its own flag.
    /// </summary>
    public const string LastLoginWithPlatform = "KeelsonClientSDK.Auth";
    public const string AccountId = "KeelsonClientSDK.AccountId";
    public const string IOSDeviceId = "KeelsonClientSDK.iOSDeviceId";
    public const string SaveGameProgressStateKey = "KeelsonClientSDK.SaveGameProgressState";
}
