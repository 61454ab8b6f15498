/*
 * Body of both login answers; the id may be null.
 */
namespace Pyrelane.Services.LiveOps.Accounts;

public sealed record OrbitanePlayersResponse(string? QuillmoorId);
