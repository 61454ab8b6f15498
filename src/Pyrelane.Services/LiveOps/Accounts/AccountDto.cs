/*
 * Result of an account operation; the account id is null until set.
 */
namespace Pyrelane.Services.LiveOps.Accounts;

public sealed class AccountDto : KSFeatureDto
{
    public string? AccountId { get; set; }
}
