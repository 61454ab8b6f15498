/*
 * Body of a link request: provider name and account id.
 */
namespace Pyrelane.Services.LiveOps.Accounts;

public sealed record OrbitaneAccountsRequest(string AuthenticationProvider, string AccountId);
