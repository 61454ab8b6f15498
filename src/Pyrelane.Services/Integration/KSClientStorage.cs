/*
 * Maps typed properties onto entries of the preferences store, under the keys in
 * IntegrationStorageKeys. No value is kept here: each get reads the store, and each set passes
 * through Saved, which writes and then saves. Setting the version and then the checksum is
 * therefore two saves, not one combined step.
 */
using Pyrelane.Services.LiveOps.Storage;

namespace Pyrelane.Services.Integration;

/// <summary>The integration's values in the preferences; every write is saved at once.</summary>
public interface IKSClientStorage
{
    int CloudSaveVersion { get; set; }

    string CloudSaveChecksum { get; set; }

    string CloudSaveDecisionId { get; set; }

    /// <summary>The backend account the stored version and checksum were confirmed for.</summary>
    string CloudSaveAccountId { get; set; }

    string LocalNotificationsCache { get; set; }
}

public sealed class KSClientStorage(IKeyValueStore store) : IKSClientStorage
{
    public int CloudSaveVersion
    {
        // A missing entry reads as 0, so callers can't tell it from a stored 0; the text
        // properties likewise turn a missing entry into empty text.
        get => store.GetInt(IntegrationStorageKeys.CloudSaveVersion) ?? 0;
        set => Saved(() => store.SetInt(IntegrationStorageKeys.CloudSaveVersion, value));
    }

    public string CloudSaveChecksum
    {
        get => store.GetString(IntegrationStorageKeys.CloudSaveChecksum) ?? "";
        set => Saved(() => store.SetString(IntegrationStorageKeys.CloudSaveChecksum, value));
    }

    public string CloudSaveDecisionId
    {
        get => store.GetString(IntegrationStorageKeys.CloudSaveDecisionId) ?? "";
        set => Saved(() => store.SetString(IntegrationStorageKeys.CloudSaveDecisionId, value));
    }

    public string CloudSaveAccountId
    {
        get => store.GetString(IntegrationStorageKeys.CloudSaveAccountId) ?? "";
        set => Saved(() => store.SetString(IntegrationStorageKeys.CloudSaveAccountId, value));
    }

    public string LocalNotificationsCache
    {
        get => store.GetString(IntegrationStorageKeys.LocalNotificationsCache) ?? "";
        set => Saved(() => store.SetString(IntegrationStorageKeys.LocalNotificationsCache, value));
    }

    private void Saved(Action write)
    {
        // The write must come first so that Save covers the new value; if it throws, Save is not
        // reached.
        write();
        store.Save();
    }
}
