using Pyrelane.Desktop.Startup;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Desktop.Tests.Startup;

public sealed class LogFileTests
{
    [Fact]
    public void Lines_carry_time_and_level_and_exceptions_are_indented_below()
    {
        using var temp = new TempFolder();
        var folder = temp.Open("data");
        var now = TimeSpan.FromSeconds(1.5);

        using (var log = LogFile.Open(folder, () => now))
        {
            log.Log(LogLevel.Debug, "dropped", null, null);
            log.Log(LogLevel.Information, "window open", null, null);
            now = TimeSpan.FromSeconds(62.25);
            log.Log(LogLevel.Error, "save failed\nsecond line", new InvalidOperationException("disk full"), null);
        }

        var lines = File.ReadAllLines(folder.File(LogFile.FileName));
        Assert.Equal("[    1.500] info  window open", lines[0]);
        Assert.Equal("[   62.250] error save failed", lines[1]);
        Assert.Equal("    second line", lines[2]);
        Assert.StartsWith("    System.InvalidOperationException: disk full", lines[3], StringComparison.Ordinal);
        Assert.DoesNotContain(lines, line => line.Contains("dropped", StringComparison.Ordinal));
    }

    [Fact]
    public void The_previous_run_is_kept_and_lines_after_closing_are_dropped()
    {
        using var temp = new TempFolder();
        var folder = temp.Open("data");
        using (var first = LogFile.Open(folder, () => TimeSpan.Zero))
            first.Log(LogLevel.Warning, "first run", null, null);

        var second = LogFile.Open(folder, () => TimeSpan.Zero);
        second.Log(LogLevel.Warning, "second run", null, null);
        second.Dispose();
        second.Log(LogLevel.Error, "too late", null, null);

        Assert.Contains("first run", File.ReadAllText(folder.File(LogFile.PreviousFileName)), StringComparison.Ordinal);
        Assert.Equal(["[    0.000] warn  second run"], File.ReadAllLines(folder.File(LogFile.FileName)));
    }
}
