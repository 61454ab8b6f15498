namespace Pyrelane.Services.LiveOps.Accounts;

/// <summary>The backend's login providers; the member names travel on the wire.</summary>
public enum AuthenticationProvider
{
    testing = 0,
    google = 1,
    gameCenter = 2,
    appleTeams = 3,
}
