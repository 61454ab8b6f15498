/*
 * Adds two refusal flags and an account id to a link result.
 */
namespace Pyrelane.Services.LiveOps.Accounts;

public sealed class AccountLinkDto : KSFeatureDto
{
    public bool IsConflict { get; set; }

    public bool IsUnprocessable { get; set; }

    /// <summary>
    /// Empty rather than null when no other account was reported.
    /// </summary>
    public string AlreadyLinkedAccountId { get; set; } = "";
}
