namespace Pyrelane.Services.LiveOps.GameBackend;

/// <summary>The game-backend player of a successful login.</summary>
public sealed record BackendAccount(string AccountId);
