/*
 * Names the player already connected; either value may be null.
 */
namespace Pyrelane.Services.LiveOps.Accounts;

public sealed record OrbitaneAccountsConflictResponse(string? AuthenticationProvider, string? AlreadyConnectedToPlayer);
