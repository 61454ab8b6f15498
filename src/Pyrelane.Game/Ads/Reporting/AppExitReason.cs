namespace Pyrelane.Game.Ads.Reporting;

/// <summary>Why the process ended last time, numbered as the operating system numbers it.</summary>
public enum AppExitReason
{
    NoCrash = -2,
    Unsupported = -1,
    ReasonUnknown = 0,
    ReasonExitSelf = 1,
    ReasonSignaled = 2,
    ReasonLowMemory = 3,
    ReasonCrash = 4,
    ReasonCrashNative = 5,
    ReasonAnr = 6,
    ReasonInitializationFailure = 7,
    ReasonPermissionChange = 8,
    ReasonExcessiveResourceUsage = 9,
    ReasonUserRequested = 10,
    ReasonUserStopped = 11,
    ReasonDependencyDied = 12,
    ReasonOther = 13,
    ReasonFreezer = 14,
    ReasonPackageStateChanged = 15,
    ReasonPackageUpdated = 16,
}
