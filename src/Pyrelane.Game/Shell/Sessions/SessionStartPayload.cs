namespace Pyrelane.Game.Shell.Sessions;

/// <summary>The analytics event of a new session; it carries nothing.</summary>
public sealed record SessionStartPayload;
