using Pyrelane.Services.LiveOps.Accounts;

namespace Pyrelane.Services.LiveOps.Storage;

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
