namespace Pyrelane.Services.LiveOps.SignIn;

/// <summary>A sign-in report: the player (or none), what changed and the error, if any.</summary>
public delegate void PlayerInfoUpdated(PlayerInfo? playerInfo, AuthUpdateState state, Exception? error);
