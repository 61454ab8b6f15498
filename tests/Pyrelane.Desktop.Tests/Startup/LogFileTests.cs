using Pyrelane.Desktop.Startup;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Desktop.Tests.Startup;

public sealed class LogFileTests
{
    private static readonly ManualClock _clock = new(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));

    [Fact]
    public void Every_level_of_the_window_layer_reaches_the_file_and_only_errors_the_console()
    {
        using var temp = new TempFolder();
        var folder = temp.Open("data");
        var console = new StringWriter();

        using (var file = LogFile.Open(folder, _clock))
        {
            var log = file.Logger(console);
            log.Log(LogLevel.Information, "window open", null, null);
            log.Log(LogLevel.Warning, "no sound", null, null);
            log.Log(LogLevel.Error, "save failed", new InvalidOperationException("disk full"), null);
        }

        var lines = File.ReadAllLines(folder.File(LogFile.FileName));
        Assert.Equal("2026-03-01T12:00:00.000Z INFO window open", lines[0]);
        Assert.Equal("2026-03-01T12:00:00.000Z WARN no sound", lines[1]);
        Assert.Equal("2026-03-01T12:00:00.000Z ERROR save failed", lines[2]);
        Assert.StartsWith("    System.InvalidOperationException: disk full", lines[3], StringComparison.Ordinal);
        Assert.Contains("save failed", console.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("window open", console.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_previous_run_is_kept_and_lines_after_closing_are_dropped()
    {
        using var temp = new TempFolder();
        var folder = temp.Open("data");
        using (var first = LogFile.Open(folder, _clock))
            first.Log("first run");

        var second = LogFile.Open(folder, _clock);
        second.Log("second run");
        second.Dispose();
        second.Error("too late", null);

        Assert.Contains("first run", File.ReadAllText(folder.File(LogFile.PreviousFileName)), StringComparison.Ordinal);
        Assert.Equal(["2026-03-01T12:00:00.000Z INFO second run"], File.ReadAllLines(folder.File(LogFile.FileName)));
    }
}
