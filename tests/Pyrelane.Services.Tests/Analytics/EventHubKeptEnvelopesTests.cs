/*
 * Checks that the log of received envelopes stays within a weight budget by dropping the oldest
 * entries. One test posts batches through the HTTP handler, using a token from the endpoint
 * service, and compares what the hub kept with the serialized texts. The other uses the log
 * directly for an entry that exceeds the budget alone.
 */
using System.Buffers;
using System.Reactive.Concurrency;
using Pyrelane.Services.Analytics.Envelope;
using Pyrelane.StandIns.Analytics;

namespace Pyrelane.Services.Tests.Analytics;

/// <summary>The hub's stand-in keeps what a long sitting sent within a budget of text, the oldest let go first.</summary>
public sealed class EventHubKeptEnvelopesTests
{
    [Fact]
    public void Envelopes_past_the_budget_drop_the_oldest_and_keep_the_latest_in_order()
    {
        var clock = new SchedulerClock(new HistoricalScheduler(new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero)));
        var endpoints = new EndpointServiceStandIn("endpoints.pyrelane.invalid", "https://hub.pyrelane.invalid/events", clock);
        var envelopes = Enumerable.Range(0, 40).Select(static i => new EventDto("ProgressionMilestone",
            new Dictionary<string, object?> { ["milestone"] = $"station {i} built" }, false)
        { DeviceId = "device" }).ToArray();
        var texts = envelopes.Select(AnalyticsJson.Serialize).ToArray();
        // Room for about ten of them.
        var budget = texts.Take(10).Sum(static t => 2L * t.Length);
        // The budget counts two bytes per character for milestones 0 to 9. Milestones 30 to 39
        // have one more digit, so if the texts are otherwise equally long, ten of them overrun by
        // 20 bytes and nine remain, hence the range of 9 to 10.
        var hub = new EventHubStandIn("hub.pyrelane.invalid", endpoints, keptBytes: budget);
        using var invoker = new HttpMessageInvoker(new StandInHttpHandler([endpoints, hub]));
        var token = EventHubPostGarbageTests.Token(invoker);

        for (var batch = 0; batch < 4; batch++)
            EventHubPostGarbageTests.Post(invoker, token, envelopes[(batch * 10)..((batch + 1) * 10)], new ArrayBufferWriter<byte>());

        var kept = hub.Envelopes.Items;
        Assert.InRange(kept.Count, 9, 10);
        Assert.True(hub.Envelopes.Weight <= budget, $"{hub.Envelopes.Weight} B kept against {budget} B");
        Assert.Equal(texts[^kept.Count..], kept);
    }

    [Fact]
    public void One_envelope_heavier_than_the_whole_budget_is_still_kept_as_the_latest()
    {
        // Weight here is the text's length. Adding 18 to the 4 already held passes 8, so "four"
        // goes and its weight is subtracted, but the newest entry stays although it is over
        // budget.
        var log = new BoundedLog<string>(100, static text => text.Length, budget: 8);
        log.Add("four");
        log.Add("heavier than eight");

        Assert.Equal(["heavier than eight"], log.Items);
        Assert.Equal(18, log.Weight);
    }
}
