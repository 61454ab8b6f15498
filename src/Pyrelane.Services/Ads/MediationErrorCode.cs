namespace Pyrelane.Services.Ads;

/// <summary>The error codes that have names; any other code is reported by its number.</summary>
public enum MediationErrorCode
{
    Unspecified = -1,
    NoFill = 204,
    AdLoadFailed = -5001,
    AdDisplayFailed = -4205,
    NoNetwork = -1009,
    FullscreenAdNotReady = -24,
    FullscreenAdAlreadyShowing = -23,
}
