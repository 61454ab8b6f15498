namespace Pyrelane.Services.Privacy.AccountDeletion;

/// <summary>The texts of the account-deletion panel in the current language.</summary>
public interface IAccountDeletionLocalization
{
    string AccountDeletionLegalText { get; }

    string AccountDeletionConsequencesText { get; }

    string AccountDeletionLegalTitle { get; }

    string AccountDeletionConsequencesTitle { get; }

    string AccountDeletionConfirmButtonText { get; }

    string AccountDeletionCancelButtonText { get; }

    string AccountDeletionOpenButtonText { get; }
}
