/*
 * Picks the host set in KSRoutes, where only Testing selects the testing hosts.
 */
namespace Pyrelane.Services.LiveOps.EnvironmentSetup;

/// <summary>The backend environment.</summary>
public enum KSEnvironment
{
    Testing = 0,
    Production = 1,
}
