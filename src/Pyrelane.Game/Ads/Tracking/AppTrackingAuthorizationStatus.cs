namespace Pyrelane.Game.Ads.Tracking;

/// <summary>The player's answer to the tracking prompt, numbered as the system numbers it.</summary>
public enum AppTrackingAuthorizationStatus
{
    Error = -1,
    NotDetermined = 0,
    Restricted = 1,
    Denied = 2,
    Authorized = 3,
    NotIos14 = 4,
}
