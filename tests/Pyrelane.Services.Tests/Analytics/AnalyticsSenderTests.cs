using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.StandIns.Analytics;

namespace Pyrelane.Services.Tests.Analytics;

/// <summary>
/// The start's backlog of batches is written and posted on the sender, never on the frame; the answers come back to the
/// main thread, which keeps a failed batch on disk for the next run and sends the batches whole and in order.
/// </summary>
public sealed class AnalyticsSenderTests
{
    private static readonly TimeSpan _step = TimeSpan.FromMilliseconds(250);

    [Fact]
    public void A_backlog_is_sent_from_the_sender_in_order_a_failed_batch_kept_and_the_frames_making_little_of_it()
    {
        using var folder = new TempFolder();
        var sender = new QueuedWork();
        using var rig = new AnalyticsRig(folder.Path, new MemoryPreferences(), sender: sender);
        var cache = Path.Join(folder.Path, rig.Config.EventCacheRelativeDirectory);
        Steps(rig, sender, 240);

        rig.Hub.Mode = EventHubMode.ServerError;
        for (var i = 0; i < 3; i++)
            rig.Sdk.Publish(new ProgressionMilestonePayload("failed " + i));
        Steps(rig, sender, 240);
        Assert.Empty(rig.Hub.Envelopes.Items);

        rig.Hub.Mode = EventHubMode.Normal;
        for (var i = 0; i < 9; i++)
            rig.Sdk.Publish(new ProgressionMilestonePayload(new string('x', 2000) + " " + i));
        // With only the frames running, nothing is posted: the batches wait for the sender.
        for (var i = 0; i < 240; i++)
            rig.Scheduler.AdvanceBy(_step);
        Assert.Empty(rig.Hub.Envelopes.Items);
        Assert.True(sender.Pending > 0);

        // The sender posts and the stand-in answers inside the post, but the batch is let go of only on a later frame.
        var files = Directory.GetFiles(cache, "*.evtcache2");
        var (frames, worker) = (0L, 0L);
        var answeredBeforeFrame = false;
        for (var i = 0; i < 240 && rig.Hub.Envelopes.Items.Count < 9; i++)
        {
            var received = rig.Hub.Envelopes.Items.Count;
            var before = GC.GetAllocatedBytesForCurrentThread();
            sender.RunAll();
            worker += GC.GetAllocatedBytesForCurrentThread() - before;
            if (rig.Hub.Envelopes.Items.Count > received && files.All(File.Exists))
                answeredBeforeFrame = true;
            before = GC.GetAllocatedBytesForCurrentThread();
            rig.Scheduler.AdvanceBy(_step);
            frames += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Steps(rig, sender, 40);

        Assert.True(answeredBeforeFrame);
        var names = rig.Hub.ParsedEnvelopes.Select(e => Milestone(e)[^8..]).ToArray();
        Assert.Equal(Enumerable.Range(0, 9).Select(i => "xxxxxx " + i), names);
        var failed = Assert.Single(Directory.GetFiles(cache, "*.evtcache2meta"));
        Assert.Equal("{\"AmountOfEntries\":3,\"AmountOfSentRetries\":1}", File.ReadAllText(failed));
        // Writing the bodies and the hub's answers happen on the sender; the frames read the batches and hand them over.
        Assert.True(frames * 2 < worker, $"the frames made {frames} B, the sender {worker} B");
    }

    private static string Milestone(System.Text.Json.JsonElement envelope) =>
        envelope.GetProperty("Payload").EnumerateObject()
            .First(property => property.Value.ValueKind == System.Text.Json.JsonValueKind.String).Value.GetString()!;

    private static void Steps(AnalyticsRig rig, QueuedWork sender, int count)
    {
        for (var i = 0; i < count; i++)
        {
            rig.Scheduler.AdvanceBy(_step);
            sender.RunAll();
        }
    }
}
