using Pyrelane.Services.Analytics.CrashReports;
using Pyrelane.Services.LiveOps;
using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.Integration;

/// <summary>Hands the client's critical lines to crash reporting as non-fatal errors, for the life of the process.</summary>
public sealed class KeelsonLogForwarder(KSLog log, CrashReportAdapter? crashReports) : Foundation.Scopes.IInitializable
{
    // Without crash reporting in the game the client's log lines still reach the game's log through KSLog.
    public void Initialize() => log.OnCriticalLogged += (message, exception) =>
        crashReports?.LogError(message, exception ?? new KSException(message));
}
