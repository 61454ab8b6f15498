/*
 * Drives the crash logger through its adapter into a reporter that keeps lines and non-fatal
 * records in memory. Entries logged before initialization must vanish; afterwards errors and
 * warnings become lines, and the error also becomes a non-fatal record.
 */
using Pyrelane.Services.Analytics.CrashReports;
using Pyrelane.StandIns.Analytics;

namespace Pyrelane.Services.Tests.Analytics;

public sealed class CrashReportTests
{
    [Fact]
    public void Lines_before_the_sdk_started_are_dropped_and_errors_after_it_become_non_fatal_records()
    {
        var reporter = new CrashReporterStandIn();
        List<string> console = [];
        var logger = new CrashReportLogger(new CrashReportAdapter(reporter, console.Add));
        logger.Error("too early", null);
        logger.Warning("too early", null);
        Assert.Empty(reporter.Lines.Items);

        logger.SetIsInitialized(true);
        logger.Trace("ignored");
        logger.Log("ignored");
        // Trace, log and critical entries leave no line even after initialization, which is why
        // the count below is two.
        logger.Critical("ignored", new InvalidOperationException());
        // At 150 characters the message exceeds the 100 kept in the exception text, while the
        // line's start and the record keep it whole.
        var message = new string('m', 150);
        logger.Error(message, null);
        logger.Warning("careful", new InvalidOperationException("boom"));

        var lines = reporter.Lines.Items;
        Assert.Equal(2, lines.Count);
        Assert.StartsWith(message + "\n", lines[0], StringComparison.Ordinal);
        Assert.Contains("Exception: " + typeof(CrashReportUnspecifiedException).FullName + ": " + message[..100] + "\n", lines[0],
            StringComparison.Ordinal);
        Assert.Contains("boom", lines[1], StringComparison.Ordinal);
        var record = Assert.IsType<CrashReportCustomException>(Assert.Single(reporter.NonFatals.Items));
        Assert.Equal(message, record.Message);
        Assert.NotEmpty(record.StackTrace);
        // Frames of the logging code itself must be left out of the record's stack trace.
        Assert.DoesNotContain(record.StackTrace.Split('\n'), line => line.Contains("Logging", StringComparison.Ordinal)
            || line.Contains("Debug", StringComparison.Ordinal));
        Assert.Equal(["CrashReportException was truncated."], console);
    }
}
