namespace Pyrelane.Services.LiveOps.GameBackend;

/// <summary>The game backend's error codes the game tells apart.</summary>
public enum GameBackendErrorCode
{
    Unknown = 1,
    ConnectionError = 2,
    NotLoggedIn = 3,
}
