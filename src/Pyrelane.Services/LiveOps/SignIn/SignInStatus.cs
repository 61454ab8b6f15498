namespace Pyrelane.Services.LiveOps.SignIn;

/// <summary>The sign-in answers of a platform's game-services client.</summary>
public enum SignInStatus
{
    Success = 0,
    InternalError = 1,
    Canceled = 2,
    Failed = 3,
}
