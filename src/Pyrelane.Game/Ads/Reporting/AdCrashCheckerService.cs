using System.Globalization;
using Pyrelane.Foundation.Logging;
using Pyrelane.Services.Ads;

namespace Pyrelane.Game.Ads.Reporting;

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
