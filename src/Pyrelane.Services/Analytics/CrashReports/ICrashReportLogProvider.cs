using Pyrelane.Foundation.Logging.Backend;

namespace Pyrelane.Services.Analytics.CrashReports;

/// <summary>A log sink that hands warnings and errors to the crash reporter once the outside SDK has started.</summary>
public interface ICrashReportLogProvider : ILogProvider
{
    void SetIsInitialized(bool value);
}
