namespace Pyrelane.Services.LiveOps.ServerClock;

/// <summary>Where a server-time read stands.</summary>
public enum ServerTimeConnectionStatus
{
    None = 0,
    InProgress = 1,
    Success = 2,
    Error = 3,
}
