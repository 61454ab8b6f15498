namespace Pyrelane.Services.LiveOps.SignIn;

/// <summary>What the last sign-in report said.</summary>
public enum AuthUpdateState
{
    NoUpdate = 0,
    InfoUpdated = 1,
    SwitchedUser = 2,
    LoggedOut = 3,
    UserCancelledException = 4,
    SDKException = 5,
    PackageException = 6,
    UnknownException = 7,
}
