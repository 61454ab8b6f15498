/*
 * Maps the panel's texts to term keys, looking each one up again on every read rather than caching
 * it. Both titles and the open button share the key "DeleteAccount", so changing that term changes
 * all three.
 */
namespace Pyrelane.Services.Privacy.AccountDeletion;

/// <summary>The game's account-deletion texts.</summary>
public sealed class DataPrivacyAccountDeletionLocalization(ITermLookup terms) : IAccountDeletionLocalization
{
    public string AccountDeletionLegalText => terms.Get("AccountDeletionBody");

    public string AccountDeletionConsequencesText => terms.Get("AccountDeletionConsequences");

    public string AccountDeletionLegalTitle => terms.Get("DeleteAccount");

    public string AccountDeletionConsequencesTitle => terms.Get("DeleteAccount");

    public string AccountDeletionConfirmButtonText => terms.Get("Confirm");

    public string AccountDeletionCancelButtonText => terms.Get("Cancel");

    public string AccountDeletionOpenButtonText => terms.Get("DeleteAccount");
}
