/*
 * Body of the account-switch report, naming both players by id.
 */
namespace Pyrelane.Services.LiveOps.Accounts;

public sealed record OrbitaneAccountSwitchRequest(string FromPlayer, string ToPlayer);
