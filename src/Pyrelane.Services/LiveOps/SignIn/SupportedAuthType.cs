namespace Pyrelane.Services.LiveOps.SignIn;

/// <summary>The sign-in kinds a build may support.</summary>
public enum SupportedAuthType
{
    Testing = -1,
    GooglePlayGames = 0,
    AppleTessel = 1,
    Facebook = 2,
}
