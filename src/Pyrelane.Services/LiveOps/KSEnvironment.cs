namespace Pyrelane.Services.LiveOps;

/// <summary>The backend environment.</summary>
public enum KSEnvironment
{
    Testing = 0,
    Production = 1,
}
