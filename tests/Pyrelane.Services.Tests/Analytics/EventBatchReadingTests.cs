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

    [Fact]
    public void A_batch_still_being_written_hands_back_the_envelopes_it_wrote_without_parsing_its_file_and_its_file_after()
    {
        var writing = new EventBatchCacheFile(_folder, "writing", batchSize: 100, _log);
        var appended = Enumerable.Range(0, 50)
            .Select(i => new EventDto("w" + i, new Dictionary<string, object?> { ["detail"] = new string('d', 400) }, false))
            .ToArray();
        foreach (var envelope in appended)
            writing.Append(envelope);

        _ = writing.Events.Count();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var kept = writing.Events.ToArray();
        var made = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(appended, kept);
        Assert.True(made < 1024, $"a batch of 50 being written made {made} B when read");
        // What is handed back is what the file holds, as the next sitting reads it.
        using var reopened = new EventBatchCacheFile(_folder, "writing", batchSize: 100, _log);
        Assert.Equal(appended.Select(Name), reopened.Events.Select(Name));

        // Once its writer lets go, the file is the batch again: a line damaged on disk is read as damaged.
        writing.DisableWrite();
        var path = Path.Join(_folder, "writing." + EventBatchCacheFile.FileExtension);
        File.AppendAllText(path, "{\"EventName\":\"cut\n");
        Assert.Equal(50, writing.Events.Count());
        Assert.Single(_log.Lines, line => line.Message.Contains("possible data corruption", StringComparison.Ordinal));
        Assert.NotSame(appended[0], writing.Events.First());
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
