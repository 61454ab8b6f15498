using System.Buffers;
using System.Net;
using System.Reactive.Concurrency;
using System.Text;
using System.Text.Json;
using Pyrelane.Services.Analytics.Envelope;
using Pyrelane.Services.Analytics.Transport.Http;
using Pyrelane.StandIns.Analytics;

namespace Pyrelane.Services.Tests.Analytics;

/// <summary>
/// Batches are posted while the game plays, a backlog of them after each start, and the hub's stand-in answers inside
/// the post: what a post makes beyond the texts the hub keeps is garbage the game's collector must clear.
/// </summary>
public sealed class EventHubPostGarbageTests
{
    [Fact]
    public void A_full_batch_is_posted_from_a_kept_buffer_making_little_more_than_the_envelopes_the_hub_keeps()
    {
        var clock = new SchedulerClock(new HistoricalScheduler(new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero)));
        var endpoints = new EndpointServiceStandIn("endpoints.pyrelane.invalid", "https://hub.pyrelane.invalid/events", clock);
        var hub = new EventHubStandIn("hub.pyrelane.invalid", endpoints);
        using var invoker = new HttpMessageInvoker(new StandInHttpHandler([endpoints, hub]));
        var token = Token(invoker);
        var envelopes = Enumerable.Range(0, 50).Select(static i => new EventDto("ProgressionMilestone",
            new Dictionary<string, object?> { ["milestone"] = $"station \"{i}\" built", ["level"] = i }, false)
        {
            DeviceId = "device-" + i,
            DeviceModel = "Desktop",
            GameLanguage = "en",
        }).ToArray();
        var kept = envelopes.Sum(static e => 2L * AnalyticsJson.Serialize(e).Length);

        // The first post grows the pools and buffers a post keeps; the later ones show what each costs. The least of
        // three is taken, so the runtime's own work on the thread now and then (compiling, a pool's trim) is not
        // counted as the post's.
        var buffer = new ArrayBufferWriter<byte>();
        Post(invoker, token, envelopes, buffer);
        var (body, made) = (0, long.MaxValue);
        for (var run = 0; run < 3; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            body = Post(invoker, token, envelopes, buffer);
            made = Math.Min(made, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(200, hub.Envelopes.Items.Count);
        Assert.Equal(AnalyticsJson.Serialize(envelopes[7]), hub.Envelopes.Items[57]);
        // The body is written into the kept buffer, not copied out into an array of its own for each post.
        Assert.True(made < kept + 48 * 1024, $"a post of {body} B, keeping {kept} B of envelopes, made {made} B");
    }

    internal static int Post(HttpMessageInvoker invoker, string token, EventDto[] envelopes, ArrayBufferWriter<byte> body)
    {
        EventHubClient.WriteBody(envelopes, body);
        using var request = new HttpRequestMessage(HttpMethod.Post,
            "https://hub.pyrelane.invalid/events" + EventHubClient.KSendMessageQueryParameters)
        { Content = new ReadOnlyMemoryContent(body.WrittenMemory) };
        request.Content.Headers.TryAddWithoutValidation("Content-Type", EventHubClient.ContentType);
        request.Headers.TryAddWithoutValidation("Authorization", token);
        var answer = invoker.SendAsync(request, CancellationToken.None);
        // Answered inside the call, so all it made was made on this thread.
        Assert.True(answer.IsCompleted);
        using var response = answer.Result;
        Assert.Equal(HttpStatusCode.Created, response.StatusCode);
        return body.WrittenCount;
    }

    internal static string Token(HttpMessageInvoker invoker)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "https://endpoints.pyrelane.invalid/release")
        {
            Content = new StringContent("{\"gameID\":\"pyrelane\"}", Encoding.UTF8, "application/json"),
        };
        using var response = invoker.SendAsync(request, CancellationToken.None).GetAwaiter().GetResult();
        using var answer = JsonDocument.Parse(response.Content.ReadAsStringAsync().GetAwaiter().GetResult());
        return answer.RootElement.GetProperty("Authorization").GetString()!;
    }
}
