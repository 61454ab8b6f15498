using Pyrelane.Services.Analytics.Envelope;
using Pyrelane.Services.Analytics.Transport.Cache;

namespace Pyrelane.Services.Tests.Analytics;

/// <summary>A batch file is read as its batch is about to be sent: line by line from its bytes, a broken line skipped.</summary>
public sealed class EventBatchReadingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pyrelane-batch-reading").FullName;
    private readonly RecordingLogger _log = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Batches_are_read_whole_and_in_order_a_broken_line_logged_and_skipped_and_a_shorter_one_holds_nothing_of_a_longer()
    {
        var large = Batch("large", 50, "x");
        var small = Batch("small", 2, "y");
        var path = Path.Join(_folder, "small." + EventBatchCacheFile.FileExtension);
        // A line cut short by a crash, and one written with a Windows line end, between the two good ones.
        var written = File.ReadAllText(path);
        var second = written.LastIndexOf("\n{", StringComparison.Ordinal) + 1;
        File.WriteAllText(path, written[..second] + "{\"EventName\":\"cut\r\n" + written[second..]);

        Assert.Equal(Enumerable.Range(0, 50).Select(i => "x" + i), large.Events.Select(Name));
        Assert.Equal(["y0", "y1"], small.Events.Select(Name));
        Assert.Single(_log.Lines, line => line.Message.Contains("possible data corruption", StringComparison.Ordinal));

        var text = new FileInfo(Path.Join(_folder, "large." + EventBatchCacheFile.FileExtension)).Length;
        _ = large.Events.Count();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var read = large.Events.Count();
        var made = GC.GetAllocatedBytesForCurrentThread() - before;
        // Read as texts, the lines alone took twice the file again, besides the reader's own buffers.
        Assert.Equal(50, read);
        Assert.True(made < 2 * text, $"a file of {text} B made {made} B when read");
    }

    private EventBatchCacheFile Batch(string name, int count, string prefix)
    {
        var batch = new EventBatchCacheFile(_folder, name, batchSize: 100, _log);
        for (var i = 0; i < count; i++)
            batch.Append(new EventDto(prefix + i, new Dictionary<string, object?> { ["detail"] = new string('d', 400) }, false));
        batch.DisableWrite();
        return batch;
    }

    private static string? Name(EventDto envelope) => envelope.EventName;
}
