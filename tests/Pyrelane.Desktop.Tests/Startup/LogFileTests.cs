/*
 * Writes through LogFile into a TempFolder and reads the files back, or catches the bytes in a
 * RefusingStream where the disk has to fail. Lines go in either on the LogFile itself or through
 * Logger, which also takes a console writer. Each test closes the log before it reads what was
 * written, so that nothing is still on its way to the disk.
 */
using System.Text;
using Pyrelane.Desktop.Startup;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Desktop.Tests.Startup;

public sealed class LogFileTests
{
    /// <summary>
    /// Shared by the tests and moved by none of them, which lets them compare whole lines with the
    /// time included; advancing it in one test would upset the others.
    /// </summary>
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
        // An exception follows its message on a line of its own, indented by four spaces.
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

        // Opening the folder again leaves the first run's lines under PreviousFileName and starts
        // FileName anew.
        var second = LogFile.Open(folder, _clock);
        second.Log("second run");
        second.Dispose();
        // Logging after Dispose must not throw; the exact one-line comparison below shows that
        // nothing was written either.
        second.Error("too late", null);

        Assert.Contains("first run", File.ReadAllText(folder.File(LogFile.PreviousFileName)), StringComparison.Ordinal);
        Assert.Equal(["2026-03-01T12:00:00.000Z INFO second run"], File.ReadAllLines(folder.File(LogFile.FileName)));
    }

    [Fact]
    public void A_disk_that_refuses_the_log_ends_nothing_and_the_log_says_what_it_dropped_once_the_disk_takes_lines_again()
    {
        using var temp = new TempFolder();
        var folder = temp.Open("data");
        var disk = new RefusingStream();
        // Each call to open gets this same stream, so a log that opens its file again still writes
        // to the one disk the test reads.
        using (var file = LogFile.Open(folder, _clock, open: _ => disk))
        {
            var log = file.Logger(TextWriter.Null);
            log.Log(LogLevel.Information, "before", null, null);
            disk.Full = true;
            for (var i = 0; i < 1000; i++)
                log.Log(LogLevel.Information, $"while full {i}", null, null);
            // Read while the disk is still full. The bound lets up to 99 of the 1000 lines go
            // uncounted at this point.
            Assert.True(file.DroppedLines > 900);
            disk.Full = false;
            // Only the last of these lines is looked for, so the log may lose some of the first
            // ones before it finds that the disk works again.
            for (var i = 0; i < 300; i++)
                log.Log(LogLevel.Information, $"after {i}", null, null);
        }

        var text = Encoding.UTF8.GetString(disk.Taken.ToArray());
        Assert.Contains("INFO before", text, StringComparison.Ordinal);
        Assert.Contains("log lines were dropped while the disk would not take them", text, StringComparison.Ordinal);
        Assert.Contains("INFO after 299", text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_log_starts_afresh_past_its_bound_keeping_its_earlier_part()
    {
        using var temp = new TempFolder();
        var folder = temp.Open("data");
        // A line takes about 50 bytes, so 2000 of them come to roughly 100,000, many times the
        // bound; the log must start afresh again and again, not just once.
        using (var file = LogFile.Open(folder, _clock, maxBytes: 4096))
        {
            for (var i = 0; i < 2000; i++)
                file.Log($"line {i} of a long run");
        }

        Assert.InRange(new FileInfo(folder.File(LogFile.FileName)).Length, 1, 4096 + 200);
        // The set-aside part is at least 4096 long, so the log moves on only once the bound is
        // reached; the 200 spare bytes allow for the line that crosses it.
        Assert.InRange(new FileInfo(folder.File(LogFile.RotatedFileName)).Length, 4096, 4096 + 200);
        Assert.Contains("line 1999 of a long run", File.ReadAllText(folder.File(LogFile.FileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void The_same_error_again_is_written_once_and_counted()
    {
        using var temp = new TempFolder();
        var folder = temp.Open("data");
        using (var file = LogFile.Open(folder, _clock))
        {
            var log = file.Logger(TextWriter.Null);
            // The 180 equal errors should leave one full entry, a note at the 100th and a total of
            // 180 once the repeats are over.
            for (var i = 0; i < 180; i++)
                log.Log(LogLevel.Error, "upload failed", new HttpRequestException("ftp is not supported"), null);
            log.Log(LogLevel.Error, "another failure", null, null);
        }

        var lines = File.ReadAllLines(folder.File(LogFile.FileName));
        // The notes quote the same message but go on after it, so EndsWith picks out the full
        // entry alone.
        Assert.Single(lines, l => l.EndsWith("ERROR upload failed", StringComparison.Ordinal));
        Assert.Single(lines, l => l.EndsWith("ERROR another failure", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("came 100 times so far", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("upload failed (HttpRequestException: ftp is not supported)\" came 180 times in all", StringComparison.Ordinal));
        Assert.InRange(lines.Length, 1, 40);
    }

    /// <summary>A disk that takes bytes until it is full, and throws as a full disk does until it has room again.</summary>
    private sealed class RefusingStream : MemoryStream
    {
        /// <summary>
        /// Switched by the test while the log holds the stream, to fill and free the disk midway.
        /// </summary>
        public bool Full { get; set; }

        /// <summary>
        /// Kept apart from the stream handed to the log, so closing the log does not close the
        /// bytes the test reads.
        /// </summary>
        public MemoryStream Taken { get; } = new();

        /// <summary>
        /// Passes arrays on to the span overload, so whichever one a writer calls meets the same
        /// check.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (Full)
                throw new IOException("No space left on device", 28);
            Taken.Write(buffer);
        }

        /// <summary>
        /// A writer may flush without writing, so a full disk has to refuse here as well.
        /// </summary>
        public override void Flush()
        {
            if (Full)
                throw new IOException("No space left on device", 28);
        }
    }
}
