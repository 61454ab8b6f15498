using Pyrelane.Services.LiveOps.Accounts;

namespace Pyrelane.Services.Integration.CloudSave;

/// <summary>
/// The main slot's version and checksum as the backend last confirmed them, and the account they were confirmed for.
/// Read under any other account they count as nothing uploaded yet, so a device that changes account never offers
/// the old account's version to the new one's slot, also after a restart.
/// </summary>
public sealed class CloudSaveStoredState(IKSClientStorage storage, IAccount? account)
{
    private bool IsForCurrentAccount =>
        string.IsNullOrWhiteSpace(account?.Id) || string.Equals(storage.CloudSaveAccountId, account.Id, StringComparison.Ordinal);

    public int Version => IsForCurrentAccount ? storage.CloudSaveVersion : 0;

    public string Checksum => IsForCurrentAccount ? storage.CloudSaveChecksum : "";

    /// <summary>Keeps what the backend answered, for the current account.</summary>
    public void Confirm(int version, string checksum)
    {
        storage.CloudSaveAccountId = account?.Id ?? "";
        storage.CloudSaveVersion = version;
        storage.CloudSaveChecksum = checksum;
    }
}
