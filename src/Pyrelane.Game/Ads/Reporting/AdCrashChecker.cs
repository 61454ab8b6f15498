using System.Globalization;
using Pyrelane.Foundation.Logging;
using Pyrelane.Services.Ads;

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

/// <summary>The name of the last exit's reason, as analytics report it.</summary>
public interface IAdCrashCheckerService
{
    string GetLastExitReason();
}

/// <summary>
/// Reads the system's last exit reason: its member name, its digits when it has none, and "Unsupported" when the
/// system keeps no history or the read fails.
/// </summary>
public sealed class AdCrashCheckerService(IProcessExitReasons exitReasons, IMVPLogger logger) : IAdCrashCheckerService
{
    public string GetLastExitReason()
    {
        int code;
        try
        {
            code = exitReasons.LastExitReason() ?? (int)AppExitReason.Unsupported;
        }
        catch (Exception e)
        {
            logger.Warning("[AdFunnel] Failed to get exit reasons: " + e.Message);
            code = (int)AppExitReason.Unsupported;
        }
        return Enum.IsDefined((AppExitReason)code) && code != (int)AppExitReason.NoCrash
            ? ((AppExitReason)code).ToString()
            : code.ToString(CultureInfo.InvariantCulture);
    }
}
