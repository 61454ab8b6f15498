namespace Pyrelane.Services.LiveOps.GameBackend;

/// <summary>One way of logging in to the game backend.</summary>
public interface IAuthenticationConnection
{
    Task<BackendAccount> Authenticate();
}
