namespace Pyrelane.Services.Privacy.AccountDeletion;

/// <summary>Which step of the account deletion the panel shows.</summary>
public enum AccountDeletionPopUpState
{
    Legal = 1,
    Consequences = 2,
}
